using System.Buffers.Binary;
using SkiaSharp;

namespace Stonemile.Art;

/// <summary>The game's icon where the systems show programs, and the files they read it from.</summary>
public static class AppIcon
{
    public static readonly Sprite Picture = Pen.Sprite("app icon", 100, 100, pen => pen
        .Shape(Pen.Box(5, 5, 90, 90, 20), Palette.Water, 4).Flat(Pen.Oval(50, 30, 34, 16), Palette.Snow.WithAlpha(0.35f))
        .Inset(50, 50, 0.98f, Icons.HomeIsland));

    /// <summary>A square PNG so many pixels wide.</summary>
    public static byte[] Png(int pixels)
    {
        var bitmap = Picture.Bake(pixels / Picture.Size.X);
        using var image = SKImage.FromPixelCopy(new(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Premul), bitmap.Pixels);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>Windows' icon file, of PNG pictures from 16 to 256 pixels.</summary>
    public static byte[] Ico()
    {
        int[] sizes = [16, 24, 32, 48, 64, 128, 256];
        var pictures = sizes.Select(Png).ToArray();
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)sizes.Length);
        var offset = 6 + 16 * sizes.Length;
        for (var i = 0; i < sizes.Length; i++)
        {
            // A width or height of 256 is written as 0.
            writer.Write((byte)(sizes[i] % 256));
            writer.Write((byte)(sizes[i] % 256));
            writer.Write((ushort)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(pictures[i].Length);
            writer.Write(offset);
            offset += pictures[i].Length;
        }
        foreach (var picture in pictures)
            writer.Write(picture);
        writer.Flush();
        return file.ToArray();
    }

    /// <summary>macOS' icon file, of PNG pictures from 16 to 1024 pixels. Its numbers are big-endian.</summary>
    public static byte[] Icns()
    {
        (string Type, int Pixels)[] entries = [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512),
            ("ic10", 1024)];
        var chunks = entries.Select(entry => (entry.Type, Picture: Png(entry.Pixels))).ToArray();
        var file = new byte[8 + chunks.Sum(chunk => 8 + chunk.Picture.Length)];
        "icns"u8.CopyTo(file);
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(4), file.Length);
        var at = 8;
        foreach (var (type, picture) in chunks)
        {
            System.Text.Encoding.ASCII.GetBytes(type).CopyTo(file, at);
            BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(at + 4), 8 + picture.Length);
            picture.CopyTo(file, at + 8);
            at += 8 + picture.Length;
        }
        return file;
    }

    /// <summary>Writes the three files that the builds for each system take their icon from.</summary>
    public static void WriteFiles(string folder)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "stonemile.png"), Png(256));
        File.WriteAllBytes(Path.Combine(folder, "stonemile.ico"), Ico());
        File.WriteAllBytes(Path.Combine(folder, "stonemile.icns"), Icns());
    }
}
