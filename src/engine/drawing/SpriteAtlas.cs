namespace QZ.Engine.Drawing;

/// <summary>Named vector sprites, read from a ".spriteatlas" file.</summary>
public sealed class SpriteAtlas
{
    private static readonly Global<Action<string, Action<SpriteAtlas>>?> CurrentProvider = new(lifetime: Lifetime.Scene);

    private readonly Dictionary<string, Sprite> _sprites = [];

    private SpriteAtlas()
    {
    }

    /// <summary>Finds an atlas by its name, at once or later, for the sprites that layouts name.</summary>
    public static Action<string, Action<SpriteAtlas>>? Provider
    {
        get => CurrentProvider.Value;
        set => CurrentProvider.Value = value;
    }

    public IReadOnlyCollection<Sprite> Sprites => _sprites.Values;

    /// <exception cref="InvalidDataException">The file has a mistake; the message says where.</exception>
    public static SpriteAtlas Parse(string path, byte[] bytes)
    {
        var file = Markup.Parse(path, bytes);
        var atlas = new SpriteAtlas();
        foreach (var element in file.Children)
        {
            var sprite = new VectorSprite(element, file);
            if (!atlas._sprites.TryAdd(sprite.Name, sprite))
            {
                throw element.Mistake($"There is a sprite '{sprite.Name}' already.");
            }
        }

        return atlas;
    }

    public Sprite? Find(string name) => _sprites.GetValueOrDefault(name);
}
