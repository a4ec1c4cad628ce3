/*
 * Stands in for an atlas sprite that may arrive later: WhenReady asks the provider for the atlas
 * and keeps the sprite it finds, to which size, slice and drawing are then passed on.
 */
using System.Numerics;

namespace QZ.Engine.Drawing;

/// <summary>A sprite that a layout names as "Atlas/sprite". It draws nothing until its atlas has arrived.</summary>
internal sealed class NamedSprite(string atlasName, string name, string source) : Sprite(name)
{
    private Sprite? _sprite;

    public override Vector2 Size => _sprite?.Size ?? Vector2.One;

    public override float Slice => _sprite?.Slice ?? 0;

    internal override Rect OpaqueInside => _sprite?.OpaqueInside ?? default;

    public static NamedSprite Parse(string text, string source) => text.Split('/') is [var atlas, var name]
        ? new NamedSprite(atlas, name, source)
        : throw new FormatException($"'{text}' does not have the form Atlas/sprite.");

    internal override void WhenReady(Action ready)
    {
        if (_sprite is not null)
        {
            ready();
            return;
        }

        SpriteAtlas.Provider?.Invoke(atlasName, atlas =>
        {
            _sprite = atlas.Find(Name);
            if (_sprite is null)
            {
                Log.Error($"{source}: The atlas '{atlasName}' has no sprite '{Name}'.");
            }

            // Runs even when the name was not found, so it does not prove that there is something
            // to draw; _sprite then stays null, and a later call asks the provider again.
            ready();
        });
    }

    internal override void DrawWhole(Painter painter, Color tint) => _sprite?.DrawWhole(painter, tint);
}
