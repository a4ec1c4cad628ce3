using QZ.Engine.Scene;

namespace QZ.Engine.Drawing.Effects;

/// <summary>A shader and the values of its named properties. A change shows wherever the material is used.</summary>
public sealed class Material(Shader shader, string name = "")
{
    public const string MainTextureName = "_MainTex";
    public const string EmissionTextureName = "_EmissionMap";

    private readonly Dictionary<string, object?> _values = [];

    public string Name => name;

    public Shader Shader => shader;

    /// <summary>What a mesh renderer shows. A graphic of the UI brings its own picture instead.</summary>
    public Texture? MainTexture { get => this[MainTextureName] as Texture; set => Set(MainTextureName, value); }

    internal int Version { get; private set; }

    /// <summary>A number, a colour or a texture; null for a property that was never set.</summary>
    public object? this[string property] => _values.GetValueOrDefault(property);

    /// <summary>Reads a ".mat" file, whose name becomes the material's.</summary>
    /// <exception cref="InvalidDataException">The file has a mistake; the message says where.</exception>
    public static Material Parse(string path, byte[] bytes)
    {
        var file = Markup.Parse(path, bytes);
        var material = new Material(file.Choice("shader", Shader.Plain), Path.GetFileNameWithoutExtension(path));
        foreach (var property in file.Children)
        {
            material._values[property.Require("id")] = property.Tag switch
            {
                "Number" => property.Number("value"),
                "Color" => property.Read("value", Color.Parse, Color.Clear),
                _ => throw property.Mistake($"<{property.Tag}> is neither a <Number> nor a <Color>."),
            };
        }

        return material;
    }

    public void Set(string property, float value) => Store(property, value);

    public void Set(string property, Color value) => Store(property, value);

    public void Set(string property, Texture? value) => Store(property, value);

    /// <summary>A material that can be changed without touching the other users of this one.</summary>
    public Material Copy()
    {
        var copy = new Material(shader, name);
        foreach (var (property, value) in _values)
        {
            copy._values[property] = value;
        }

        return copy;
    }

    private void Store(string property, object? value)
    {
        if (!Equals(this[property], value))
        {
            _values[property] = value;
            Version++;
            Stage.Invalidate();
        }
    }
}
