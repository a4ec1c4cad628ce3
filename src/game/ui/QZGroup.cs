using System.Globalization;
using System.Numerics;
using QZ.Engine.Drawing;
using QZ.Engine.Scene;
using QZ.Framework.Resources;

namespace QZ.UI;

/// <summary>A named value of one of several types, each with a slot of its own.</summary>
public sealed class QZGroup
{
    /// <exception cref="InvalidCastException">A number, a flag or a vector is not boxed as exactly that type.</exception>
    public QZGroup(DataType type, string name, object? data, string tooltip = "")
    {
        (Type, Name, Tooltip) = (type, name, tooltip);
        StrValue = type == DataType.String ? Convert.ToString(data, CultureInfo.InvariantCulture) ?? "" : "";
        Font = type == DataType.Font ? data as FontFile : null;
        Sprite = type == DataType.Sprite ? data as Sprite : null;
        Object = type == DataType.GamObject ? data as Node : null;
        Int = type == DataType.Int ? (int)data! : 0;
        Bool = type == DataType.Bool && (bool)data!;
        Vector3 = type == DataType.Vector3 ? (Vector3)data! : default;
        Float = type == DataType.Float ? (float)data! : 0;
    }

    public string Name { get; set; }

    public string Tooltip { get; set; }

    /// <summary>Setting it empties every slot but the text's.</summary>
    public DataType Type
    {
        get;
        set
        {
            field = value;
            (Font, Sprite, Object) = (null, null, null);
            (Int, Bool, Vector3, Float) = (0, false, default, 0);
        }
    }

    public FontFile? Font { get; set; }

    public Sprite? Sprite { get; set; }

    public string StrValue { get; set; }

    public int Int { get; set; }

    public bool Bool { get; set; }

    public Vector3 Vector3 { get; set; }

    public float Float { get; set; }

    /// <summary>The slot of <see cref="DataType.GamObject"/>.</summary>
    public Node? Object { get; set; }

    /// <summary>Free for the owner.</summary>
    public int DataStatus { get; set; }
}
