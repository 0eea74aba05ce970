using System.Numerics;
using System.Text;
using Golf.Platform.Ui;
using Raylib_cs;

namespace Golf.Platform.Rendering;

/// <summary>
/// Draws letters: the text of world panels into their pictures (again only when the text changed) and
/// screen text over the view. The built-in font is a 10-pixel bitmap font, so sizes are kept to whole
/// multiples of it, which keeps every letter crisp; only a panel's text too wide for it is written smaller.
/// </summary>
internal sealed unsafe class TextPainter
{
    private const int MaximumSurface = 2048;
    private readonly Dictionary<ScreenText, (int Version, byte[][] Lines)> _screenLines = new(ReferenceEqualityComparer.Instance);
    private readonly List<ScreenText> _forgotten = new();
    private string? _caption;
    private byte[] _captionBytes = Array.Empty<byte>();

    /// <summary>Redraws the picture of every shown text panel whose text, look or surface changed.</summary>
    public void PaintPanels(RenderWorld world, GpuResources gpu)
    {
        foreach (Visual visual in world.Drawn)
        {
            if (visual is not TextPanel panel) continue;
            int width = Math.Clamp((int)MathF.Round(panel.Size.X * panel.PixelsPerMetre), 8, MaximumSurface);
            int height = Math.Clamp((int)MathF.Round(panel.Size.Y * panel.PixelsPerMetre), 8, MaximumSurface);
            if (panel.Surface is null || panel.Surface.Width != width || panel.Surface.Height != height)
                panel.Surface = Texture.PaintedSurface(width, height);
            RenderTexture2D target = gpu.TargetFor(panel.Surface);
            if (panel.PaintedVersion == panel.Version && panel.PaintedTarget == target.Id) continue;
            Paint(panel, target, width / panel.Size.X);
            gpu.FinishPainting(panel.Surface);
            panel.PaintedVersion = panel.Version;
            panel.PaintedTarget = target.Id;
        }
    }

    /// <summary>Draws every shown screen text over the view, an area of the window in pixels.</summary>
    public void DrawScreenTexts(RenderWorld world, Rectangle view)
    {
        Font font = Raylib.GetFontDefault();
        float width = view.Width, height = view.Height;
        float scale = height / 720f;
        foreach (Visual visual in world.Drawn)
        {
            if (visual is not ScreenText text || text.Text.Length == 0) continue;
            byte[][] lines = LinesOf(text);
            float lineHeight = text.LineHeight * scale;
            float size = FontSize(lineHeight);
            float top = view.Y + text.Anchor.Y * height - lines.Length * lineHeight / 2f + (lineHeight - size) / 2f;
            Color colour = RaylibColours.From(text.Colour);
            var shade = new Color((byte)0, (byte)0, (byte)0, (byte)(colour.A * 0.6f));
            float offset = MathF.Max(1f, size / 10f);
            if (text.Backing is Colour backing) DrawBacking(text, lines, font, size, top, lineHeight, view, RaylibColours.From(backing));
            for (int i = 0; i < lines.Length; i++)
            {
                fixed (byte* line = lines[i])
                {
                    float lineWidth = Raylib.MeasureTextEx(font, (sbyte*)line, size, size / 10f).X;
                    float x = view.X + text.Alignment switch
                    {
                        TextAlignment.Left => text.Anchor.X * width,
                        TextAlignment.Right => text.Anchor.X * width - lineWidth,
                        _ => text.Anchor.X * width - lineWidth / 2f,
                    };
                    var at = new Vector2(MathF.Round(x), MathF.Round(top + i * lineHeight));
                    if (text.Shadow) Raylib.DrawTextEx(font, (sbyte*)line, at + new Vector2(offset, offset), size, size / 10f, shade);
                    Raylib.DrawTextEx(font, (sbyte*)line, at, size, size / 10f, colour);
                }
            }
        }
        if (_screenLines.Count > 4 * Math.Max(16, world.Drawn.Count)) ForgetHidden(world);
    }

    /// <summary>Draws the panel behind a screen text's lines: as wide as its widest line, a line's height taller, with rounded corners.</summary>
    private static void DrawBacking(ScreenText text, byte[][] lines, Font font, float size, float top, float lineHeight, Rectangle view, Color colour)
    {
        float widest = 0f;
        foreach (byte[] bytes in lines)
            fixed (byte* line = bytes)
                widest = MathF.Max(widest, Raylib.MeasureTextEx(font, (sbyte*)line, size, size / 10f).X);
        float left = view.X + text.Alignment switch
        {
            TextAlignment.Left => text.Anchor.X * view.Width,
            TextAlignment.Right => text.Anchor.X * view.Width - widest,
            _ => text.Anchor.X * view.Width - widest / 2f,
        };
        float margin = lineHeight * 0.6f;
        var panel = new Rectangle(left - margin, top - margin, widest + 2f * margin, lines.Length * lineHeight - (lineHeight - size) + 2f * margin);
        Raylib.DrawRectangleRounded(panel, 0.15f, 6, colour);
    }

    /// <summary>Draws a caption centred near the bottom of the view on a dark band, so spoken words can be read over any scene.</summary>
    public void DrawCaption(string caption, Rectangle view)
    {
        if (!ReferenceEquals(caption, _caption))
        {
            _caption = caption;
            _captionBytes = new byte[Encoding.UTF8.GetByteCount(caption) + 1];
            Encoding.UTF8.GetBytes(caption, _captionBytes);
        }
        Font font = Raylib.GetFontDefault();
        float size = FontSize(30f * view.Height / 720f);
        fixed (byte* text = _captionBytes)
        {
            Vector2 extent = Raylib.MeasureTextEx(font, (sbyte*)text, size, size / 10f);
            var at = new Vector2(MathF.Round(view.X + (view.Width - extent.X) / 2f), MathF.Round(view.Y + view.Height * 0.82f));
            Raylib.DrawRectangleV(at - new Vector2(size / 2f, size / 4f), extent + new Vector2(size, size / 2f), new Color((byte)0, (byte)0, (byte)0, (byte)150));
            Raylib.DrawTextEx(font, (sbyte*)text, at, size, size / 10f, Color.White);
        }
    }

    private static void Paint(TextPanel panel, RenderTexture2D target, float pixelsPerMetre)
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(RaylibColours.From(panel.Background));
        Font font = Raylib.GetFontDefault();
        string[] lines = panel.Text.Split('\n');
        float lineHeight = panel.LineHeight * pixelsPerMetre;
        float size = FittingSize(font, lines, FontSize(lineHeight), target.Texture.Width);
        float margin = size / 2f;
        float top = (target.Texture.Height - lines.Length * lineHeight) / 2f + (lineHeight - size) / 2f;
        Color colour = RaylibColours.From(panel.Colour);
        for (int i = 0; i < lines.Length; i++)
        {
            float lineWidth = Raylib.MeasureTextEx(font, lines[i], size, size / 10f).X;
            float x = panel.Alignment switch
            {
                TextAlignment.Left => margin,
                TextAlignment.Right => target.Texture.Width - margin - lineWidth,
                _ => (target.Texture.Width - lineWidth) / 2f,
            };
            Raylib.DrawTextEx(font, lines[i], new Vector2(MathF.Round(x), MathF.Round(top + i * lineHeight)), size, size / 10f, colour);
        }
        Raylib.EndTextureMode();
    }

    /// <summary>
    /// The size at which every line fits the panel's width: size itself when they fit, else the size that just
    /// fits with a small margin, so a long text shrinks rather than being cut at the panel's edges.
    /// </summary>
    private static float FittingSize(Font font, string[] lines, float size, int width)
    {
        float widest = 0f;
        foreach (string line in lines) widest = MathF.Max(widest, Raylib.MeasureTextEx(font, line, size, size / 10f).X);
        return widest <= width ? size : size * width / (widest * 1.08f);
    }

    /// <summary>The font size for a line of this height in pixels: a whole multiple of the built-in font's 10 pixels, at least 10.</summary>
    internal static float FontSize(float lineHeight) => MathF.Max(10f, MathF.Round(lineHeight * 0.8f / 10f) * 10f);

    private byte[][] LinesOf(ScreenText text)
    {
        if (_screenLines.TryGetValue(text, out var cached) && cached.Version == text.Version) return cached.Lines;
        string[] parts = text.Text.Split('\n');
        var lines = new byte[parts.Length][];
        for (int i = 0; i < parts.Length; i++)
        {
            lines[i] = new byte[Encoding.UTF8.GetByteCount(parts[i]) + 1];
            Encoding.UTF8.GetBytes(parts[i], lines[i]);
        }
        _screenLines[text] = (text.Version, lines);
        return lines;
    }

    private void ForgetHidden(RenderWorld world)
    {
        foreach (ScreenText text in _screenLines.Keys)
            if (!world.Drawn.Contains(text)) _forgotten.Add(text);
        foreach (ScreenText text in _forgotten) _screenLines.Remove(text);
        _forgotten.Clear();
    }
}
