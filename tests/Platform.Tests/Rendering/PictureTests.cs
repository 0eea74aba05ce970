/*
 * Checks the reading of PNG files into pixels and the errors for files that cannot be read. Each
 * test writes its files into a temporary folder of its own, which Dispose removes afterwards.
 */
using Golf.Platform.Rendering;

namespace Golf.Platform.Tests.Rendering;

public sealed class PictureTests : IDisposable
{
    // A PNG of 3 × 2 pixels: red, green, blue on the top row; a dark blue-grey, a half-clear orange and a clear black below.
    private const string ThreeByTwo = "iVBORw0KGgoAAAANSUhEUgAAAAMAAAACCAYAAACddGYaAAAAHUlEQVR4nGP4z8DwHwwZ/v9n4BKR+38ixaiBAQgAiccJFEe0I/wAAAAASUVORK5CYII=";

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no two tests share this folder.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("golf-picture-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_png_file_reads_into_its_size_and_pixels_counted_from_the_top_left()
    {
        string path = Path.Combine(_folder, "small.png");
        File.WriteAllBytes(path, Convert.FromBase64String(ThreeByTwo));

        Picture picture = Picture.Read(path);

        Assert.Equal((3, 2), (picture.Width, picture.Height));
        Assert.Equal(
            [new(255, 0, 0, 255), new(0, 255, 0, 255), new(0, 0, 255, 255), new(10, 20, 30, 255), new(200, 100, 50, 128), new Pixel(0, 0, 0, 0)],
            new[] { picture.At(0, 0), picture.At(1, 0), picture.At(2, 0), picture.At(0, 1), picture.At(1, 1), picture.At(2, 1) });
        // Valid columns are 0 to Width − 1, so 3 is the first one outside.
        Assert.Throws<ArgumentOutOfRangeException>(() => picture.At(3, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => picture.At(0, -1));
    }

    [Fact]
    public void A_file_that_is_not_a_picture_or_is_cut_short_is_refused_with_its_name()
    {
        string text = Path.Combine(_folder, "notes.png"), cut = Path.Combine(_folder, "cut.png");
        File.WriteAllText(text, "not a picture");
        // A PNG's signature and header chunk take 33 bytes, so 40 bytes begin like a real picture
        // but end before any pixel data.
        File.WriteAllBytes(cut, Convert.FromBase64String(ThreeByTwo)[..40]);

        Assert.Contains("notes.png", Assert.Throws<InvalidDataException>(() => Picture.Read(text)).Message);
        Assert.Contains("cut.png", Assert.Throws<InvalidDataException>(() => Picture.Read(cut)).Message);
        // A missing file keeps its own exception type, apart from the one for bad contents.
        Assert.Throws<FileNotFoundException>(() => Picture.Read(Path.Combine(_folder, "missing.png")));
    }
}
