using System.Globalization;
using System.Numerics;
using QZ.Engine;
using QZ.Foundation;
using QZ.Framework.Tables;

namespace QZ.Shell.Tables;

/// <summary>Loads a table by its name, and parses the compound cells of the text form.</summary>
public static class DataTableExtension
{
    /// <summary>Followed by a table's name, this is the full name of its row class.</summary>
    public const string DataRowClassPrefixName = "QZ.Main.QZ";

    internal static readonly char[] DataSplitSeparators = ['\t'];
    internal static readonly char[] DataTrimSeparators = ['"'];

    /// <param name="dataTableName">The row class's part of the name, and after a "_" the table's own name, if it has one.</param>
    public static void LoadDataTable(
        this DataTableComponent dataTableComponent, string? dataTableName, string dataTableAssetName, object? userData = null)
    {
        if (string.IsNullOrEmpty(dataTableName) || dataTableName.Split('_') is not { Length: <= 2 } parts)
        {
            Log.Warning("Data table name is invalid.");
            return;
        }

        if (RowType(dataTableName) is not { } rowType)
        {
            Log.Warning($"Can not get data row type with class name '{DataRowClassPrefixName + parts[0]}'.");
            return;
        }

        var priority = QZConstant.AssetPriority.DataTableAsset;
        dataTableComponent.Load(rowType, parts.ElementAtOrDefault(1), dataTableAssetName, priority, userData);
    }

    /// <summary>The row class of a table, by the name that <see cref="LoadDataTable"/> takes.</summary>
    public static Type? RowType(string dataTableName) => Types.FindByFullName(DataRowClassPrefixName + dataTableName.Split('_')[0]);

    public static Color ParseColor32(string value)
    {
        var channels = Split<byte>(value);
        return Color.FromBytes(channels[0], channels[1], channels[2], channels[3]);
    }

    public static Color ParseColor(string value)
    {
        var channels = ParseVector4(value);
        return new Color(channels.X, channels.Y, channels.Z, channels.W);
    }

    public static Quaternion ParseQuaternion(string value) => ParseVector4(value).AsQuaternion();

    public static Rect ParseRect(string value)
    {
        var numbers = ParseVector4(value);
        return new Rect(numbers.X, numbers.Y, numbers.Z, numbers.W);
    }

    public static Vector2 ParseVector2(string value) => new(Split<float>(value));

    public static Vector3 ParseVector3(string value) => new(Split<float>(value));

    public static Vector4 ParseVector4(string value) => new(Split<float>(value));

    private static T[] Split<T>(string value)
        where T : IParsable<T> => Array.ConvertAll(value.Split(','), part => T.Parse(part, CultureInfo.InvariantCulture));
}
