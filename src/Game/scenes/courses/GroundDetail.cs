using System.Numerics;
using Golf.Platform.Rendering;

namespace Golf.Game.Scenes.Courses;

/// <summary>
/// The generated pictures that give a course's surfaces their texture up close, and the materials that
/// repeat them over the ground in metres: coarse tufts in the rough, mown stripes along the fairway, a
/// fine cut on tees and collars, a smooth green and grainy sand. Each picture averages near white, so a
/// surface keeps its palette colour from afar, where only the average is seen.
/// </summary>
internal sealed class GroundDetail
{
    private const int Size = 64;

    /// <summary>The pictures made from the course's seed.</summary>
    public GroundDetail(int seed)
    {
        var random = new Random(seed);
        Rough = Material(Noise(random, 0.72f, 0.28f, 4, speckle: 0.12f), 6f);
        // Two mown stripes across the picture's width, each 6 m wide, running along the hole.
        Fairway = Material(Striped(Noise(random, 0.9f, 0.1f, 8, speckle: 0f), 0.84f), 12f);
        Cut = Material(Noise(random, 0.86f, 0.14f, 8, speckle: 0f), 3f);
        Green = Material(Noise(random, 0.93f, 0.07f, 16, speckle: 0f), 2f);
        Sand = Material(Noise(random, 0.8f, 0.2f, 16, speckle: 0.2f), 2f);
    }

    /// <summary>Long grass.</summary>
    public Material Rough { get; }

    /// <summary>Fairway with its stripes.</summary>
    public Material Fairway { get; }

    /// <summary>Tee boxes and the collars of greens.</summary>
    public Material Cut { get; }

    /// <summary>The putting surface.</summary>
    public Material Green { get; }

    /// <summary>Bunker sand.</summary>
    public Material Sand { get; }

    // A material repeating the picture every metres along both ground axes, its colour the ground's own.
    private static Material Material(Texture picture, float metres) => new(Colour.White)
    {
        Texture = picture,
        TextureScale = new Vector2(1f / metres),
        TextureIsDetail = true,
    };

    /// <summary>Grey tileable value noise between floor and floor + range, with cells lattice points across, and dark specks.</summary>
    private static Texture Noise(Random random, float floor, float range, int cells, float speckle)
    {
        var values = new float[Size * Size];
        float weight = 0f;
        // Three octaves of a lattice that wraps at the edges, so the picture repeats without a seam.
        for (int octave = 0, lattice = cells; octave < 3; octave++, lattice *= 2)
        {
            float amplitude = 1f / (1 << octave);
            weight += amplitude;
            var knots = new float[lattice * lattice];
            for (int i = 0; i < knots.Length; i++) knots[i] = random.NextSingle();
            for (int y = 0; y < Size; y++)
                for (int x = 0; x < Size; x++)
                {
                    float fx = x * lattice / (float)Size, fy = y * lattice / (float)Size;
                    int x0 = (int)fx, y0 = (int)fy;
                    float tx = Smooth(fx - x0), ty = Smooth(fy - y0);
                    float Knot(int kx, int ky) => knots[(ky % lattice) * lattice + kx % lattice];
                    float top = Lerp(Knot(x0, y0), Knot(x0 + 1, y0), tx), bottom = Lerp(Knot(x0, y0 + 1), Knot(x0 + 1, y0 + 1), tx);
                    values[y * Size + x] += Lerp(top, bottom, ty) * amplitude;
                }
        }
        var pixels = new byte[Size * Size * 4];
        for (int i = 0; i < values.Length; i++)
        {
            float v = floor + range * values[i] / weight;
            if (random.NextSingle() < speckle) v *= 0.8f;
            byte grey = (byte)Math.Clamp(v * 255f, 0f, 255f);
            pixels[i * 4] = pixels[i * 4 + 1] = pixels[i * 4 + 2] = grey;
            pixels[i * 4 + 3] = 255;
        }
        return Texture.FromPixels(Size, Size, pixels);
    }

    /// <summary>The picture with its right half darkened by shade: two stripes side by side.</summary>
    private static Texture Striped(Texture picture, float shade)
    {
        byte[] pixels = picture.Pixels!;
        for (int y = 0; y < Size; y++)
            for (int x = Size / 2; x < Size; x++)
                for (int c = 0; c < 3; c++)
                {
                    int at = (y * Size + x) * 4 + c;
                    pixels[at] = (byte)(pixels[at] * shade);
                }
        return Texture.FromPixels(Size, Size, pixels);
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
