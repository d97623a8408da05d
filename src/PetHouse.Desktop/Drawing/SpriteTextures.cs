using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using PetHouse.Engine.Rendering;
using Raylib_cs;
using SkiaSharp;
using Svg.Skia;

namespace PetHouse.Desktop.Drawing;

/// <summary>
/// Sprites as GPU textures: each SVG is parsed once and rasterised at the scale it is shown at, rounded
/// up to a bucket (steps of a quarter octave), and cached per sprite name and bucket. The cache empties
/// when the window's scale changes, and <see cref="Trim"/> (at a scene change) lets go of the textures
/// drawn longest ago once they add up to more than a budget, so a tour of every game keeps only the
/// art of the last few scenes.
/// </summary>
public sealed class SpriteTextures : IDisposable
{
    private const int StepsPerOctave = 4;
    private const int MaxTextureSide = 4096;

    private readonly Dictionary<string, SKPicture?> pictures = new(StringComparer.Ordinal);
    private readonly Dictionary<(string Name, int Bucket, bool Repeat), Entry> textures = [];
    private readonly List<KeyValuePair<(string Name, int Bucket, bool Repeat), Entry>> byAge = [];
    private readonly Action<string> warn;
    private long frame;

    public SpriteTextures(Action<string> warn) => this.warn = warn;

    /// <summary>How many textures are loaded now.</summary>
    public int Count => textures.Count;

    /// <summary>The pixels of every loaded texture, in bytes.</summary>
    public long Bytes { get; private set; }

    /// <summary>
    /// The sprite's texture for showing it at <paramref name="scale"/> window pixels per sprite pixel;
    /// <paramref name="repeat"/> textures wrap around (for scrolling surfaces). Null when the SVG cannot be read.
    /// </summary>
    public Texture2D? Get(Sprite sprite, float scale, bool repeat = false)
    {
        var bucket = Bucket(scale);
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(textures, (sprite.Name, bucket, repeat));
        if (!Unsafe.IsNullRef(ref entry))
        {
            entry.LastDrawn = frame;
            return entry.Texture;
        }
        var picture = Picture(sprite);
        if (picture is null) return null;
        var texture = Rasterise(picture, sprite, MathF.Pow(2f, bucket / (float)StepsPerOctave));
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        textures[(sprite.Name, bucket, repeat)] = new Entry(texture, frame);
        Bytes += SizeOf(texture);
        return texture;
    }

    /// <summary>Runs once a frame before drawing: textures asked for from now on count as drawn in this frame.</summary>
    public void BeginFrame() => frame++;

    /// <summary>Unloads the textures drawn longest ago until the rest fit in <paramref name="budgetBytes"/>.</summary>
    public void Trim(long budgetBytes)
    {
        if (Bytes <= budgetBytes) return;
        byAge.Clear();
        byAge.AddRange(textures);
        byAge.Sort(static (a, b) => a.Value.LastDrawn.CompareTo(b.Value.LastDrawn));
        foreach (var (key, entry) in byAge)
        {
            if (Bytes <= budgetBytes) break;
            Raylib.UnloadTexture(entry.Texture);
            textures.Remove(key);
            Bytes -= SizeOf(entry.Texture);
        }
        byAge.Clear();
    }

    /// <summary>The bucket of a scale: the smallest quarter octave at or above it.</summary>
    public static int Bucket(float scale) =>
        (int)MathF.Ceiling(MathF.Log2(MathF.Max(scale, 1f / 64f)) * StepsPerOctave - 1e-3f);

    /// <summary>Unloads every texture (the window's scale changed); the parsed pictures stay.</summary>
    public void Clear()
    {
        foreach (var entry in textures.Values) Raylib.UnloadTexture(entry.Texture);
        textures.Clear();
        Bytes = 0;
    }

    public void Dispose()
    {
        Clear();
        foreach (var picture in pictures.Values) picture?.Dispose();
        pictures.Clear();
    }

    private static long SizeOf(Texture2D texture) => 4L * texture.Width * texture.Height;

    private record struct Entry(Texture2D Texture, long LastDrawn);

    private SKPicture? Picture(Sprite sprite)
    {
        if (pictures.TryGetValue(sprite.Name, out var picture)) return picture;
        try
        {
            using var svg = new SKSvg();
            picture = svg.FromSvg(sprite.Svg);
            // The picture belongs to the SKSvg; keep a copy that outlives it.
            picture = picture is null ? null : Copy(picture);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            picture = null;
            warn($"Sprite \"{sprite.Name}\" could not be read as SVG: {e.Message}");
        }
        if (picture is null) warn($"Sprite \"{sprite.Name}\" has no picture.");
        pictures[sprite.Name] = picture;
        return picture;
    }

    private static SKPicture Copy(SKPicture picture)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(picture.CullRect);
        canvas.DrawPicture(picture);
        return recorder.EndRecording();
    }

    private static unsafe Texture2D Rasterise(SKPicture picture, Sprite sprite, float scale)
    {
        var width = Math.Clamp((int)MathF.Ceiling(sprite.Width * scale), 1, MaxTextureSide);
        var height = Math.Clamp((int)MathF.Ceiling(sprite.Height * scale), 1, MaxTextureSide);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var cull = picture.CullRect;
            var sourceWidth = cull.Width > 0 ? cull.Width : sprite.Width;
            var sourceHeight = cull.Height > 0 ? cull.Height : sprite.Height;
            canvas.Scale(width / sourceWidth, height / sourceHeight);
            canvas.Translate(-cull.Left, -cull.Top);
            canvas.DrawPicture(picture);
        }
        var image = new Image
        {
            Data = (void*)bitmap.GetPixels(),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        return Raylib.LoadTextureFromImage(image);
    }
}
