using Raylib_cs;

namespace Stonemile.Desktop;

/// <summary>One texture into which sprites are baked when they are first drawn at a size. When it is full it starts over.</summary>
sealed class SpriteAtlas
{
    const int Size = 2048, LargestSide = 700;

    /// <summary>
    /// Clear pixels round each sprite. With multisampling, a pixel that a quad only partly covers takes its colour from the pixel's
    /// centre, up to half a pixel beyond the quad's edge, and so from beyond the sprite's edge in the texture: half as many texels as
    /// it is drawn smaller than baked, and half a texel more for the filtering. Letters are baked about twice their drawn size, and
    /// the smallest sprites more; this margin keeps clear up to six texels to the pixel, so that neither a neighbour nor what an
    /// earlier round left behind shows along a sprite's edge.
    /// </summary>
    const int Gutter = 4;

    /// <summary>Sizes are rounded up to one of so many to each doubling.</summary>
    const float SizesPerDoubling = 2;

    readonly Dictionary<(string Name, int Level), Rect> baked = [];
    readonly List<(int Top, int Height, int Used)> shelves = [];
    readonly Texture2D texture;

    public SpriteAtlas()
    {
        var blank = Raylib.GenImageColor(Size, Size, new(0, 0, 0, 0));
        texture = Raylib.LoadTextureFromImage(blank);
        Raylib.UnloadImage(blank);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
    }

    public uint TextureId => texture.Id;

    /// <summary>The sprite's texture coordinates, at a resolution of at least so many pixels to its unit.</summary>
    public Rect Find(Sprite sprite, float pixelsPerUnit)
    {
        var longestSide = MathF.Max(sprite.Size.X, sprite.Size.Y);
        var level = (int)MathF.Ceiling(MathF.Log2(Math.Clamp(pixelsPerUnit * longestSide, 24, LargestSide)) * SizesPerDoubling);
        if (!baked.TryGetValue((sprite.Name, level), out var place))
        {
            place = Store(sprite.Bake(MathF.Pow(2, level / SizesPerDoubling) / longestSide));
            baked[(sprite.Name, level)] = place;
        }
        return place;
    }

    Rect Store(Bitmap bitmap)
    {
        var (width, height) = (bitmap.Width + 2 * Gutter, bitmap.Height + 2 * Gutter);
        var padded = new byte[width * height * 4];
        for (var y = 0; y < bitmap.Height; y++)
            Array.Copy(bitmap.Pixels, y * bitmap.Width * 4, padded, ((y + Gutter) * width + Gutter) * 4, bitmap.Width * 4);

        var corner = Allocate(width, height);
        Raylib.UpdateTextureRec(texture, new(corner.X, corner.Y, width, height), padded);
        return new((corner + new Vector2(Gutter)) / Size, new Vector2(bitmap.Width, bitmap.Height) / Size);
    }

    Vector2 Allocate(int width, int height)
    {
        var index = shelves.FindIndex(shelf => shelf.Height >= height && shelf.Height <= height * 1.2f && shelf.Used + width <= Size);
        if (index < 0)
        {
            var top = shelves.Count > 0 ? shelves[^1].Top + shelves[^1].Height : 0;
            if (top + height > Size)
            {
                Rlgl.DrawRenderBatchActive();
                baked.Clear();
                shelves.Clear();
                top = 0;
            }
            index = shelves.Count;
            shelves.Add((top, height, 0));
        }

        var (y, _, x) = shelves[index];
        shelves[index] = shelves[index] with { Used = x + width };
        return new(x, y);
    }
}
