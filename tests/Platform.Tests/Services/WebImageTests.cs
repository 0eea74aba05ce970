/*
 * Tests the picture check twice: directly, by giving WebImage.Check hand-built headers, and
 * through GetImage, with a local HTTP server answering a GameContext. Png and Jpeg build just
 * enough bytes for a size to be read, so no real picture is needed. In the second test the network
 * works while the test waits, and a frame has to run before a request is done.
 */
using Golf.Platform.Core;
using Golf.Platform.Services;

namespace Golf.Platform.Tests.Services;

/// <summary>Pictures from the web: only a PNG or JPEG of a sane size passes, and the request carries no time stamp.</summary>
public sealed class WebImageTests
{
    // A PNG's signature and header chunk of the given size (no pixel data: only the header is read).
    private static byte[] Png(uint width, uint height)
    {
        // Eight signature bytes, a four-byte length of 13 and the four letters of IHDR put the
        // width at offset 16 and the height at 20, both big-endian.
        byte[] bytes = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 0, 0, 0, 0, 0, 0, 8, 6, 0, 0, 0];
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }

    // A JPEG's start, an application segment, then a start-of-frame segment of the given size.
    private static byte[] Jpeg(ushort width, ushort height, byte frame = 0xC0) =>
        [0xFF, 0xD8, 0xFF, 0xE0, 0, 6, (byte)'J', (byte)'F', 0, 0, 0xFF, frame, 0, 11, 8, (byte)(height >> 8), (byte)height, (byte)(width >> 8), (byte)width, 3, 1, 0x22, 0];

    /// <summary>
    /// The cases sit on both sides of the limit, with 4096 passing and 4097 refused. A side of 4
    /// 000 000 000 would turn negative if read as a signed 32-bit number. Twenty bytes of a PNG
    /// hold the width but no height, and ten bytes of the JPEG end just after the application
    /// segment, before any frame.
    /// </summary>
    public static TheoryData<string, byte[], bool> Pictures => new()
    {
        { "a PNG of 640 × 480", Png(640, 480), true },
        { "a PNG of 4096 × 1", Png(4096, 1), true },
        { "a PNG of 4097 × 10", Png(4097, 10), false },
        { "a PNG of 0 × 10", Png(0, 10), false },
        { "a PNG of 4 000 000 000 a side", Png(4_000_000_000, 4_000_000_000), false },
        { "a PNG cut before its header", Png(10, 10)[..20], false },
        { "a JPEG of 800 × 600", Jpeg(800, 600), true },
        { "a progressive JPEG of 800 × 600", Jpeg(800, 600, 0xC2), true },
        { "a JPEG of 60 000 × 600", Jpeg(60_000, 600), false },
        { "a JPEG with no frame header", Jpeg(800, 600)[..10], false },
        { "a GIF", "GIF89a\u0001\u0000\u0001\u0000"u8.ToArray(), false },
        { "markup", "<html><body>not found</body></html>"u8.ToArray(), false },
        { "nothing", [], false },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Only_a_png_or_jpeg_picture_of_a_sane_size_passes(string what, byte[] bytes, bool passes)
    {
        // Check returns null for a picture that passes, otherwise the reason for refusing it.
        string? refusal = WebImage.Check(bytes);
        Assert.True(passes == (refusal is null), $"{what}: {refusal ?? "passed"}");
    }

    [Fact]
    public void A_picture_is_asked_for_without_a_stamp_and_bytes_that_are_no_picture_are_refused()
    {
        byte[] body = Png(32, 32);
        // Junk is sent with status 200 as well, so only its content can be the cause of the
        // refusal.
        using var server = new LoopbackHttpServer(path => path.StartsWith("/picture", StringComparison.Ordinal) ? (200, body) : (200, "<b>junk</b>"u8.ToArray()));
        using var game = new GameContext(new GameOptions { ServerAddress = server.Address });

        ServiceRequest<byte[]> picture = game.WebTexts.GetImage("picture"), junk = game.WebTexts.GetImage("junk");
        // Both requests are already under way. If one frame delivers both answers, the second
        // request's loop does not run at all.
        foreach (ServiceRequest<byte[]> request in new[] { picture, junk })
            while (!request.IsDone)
            {
                Assert.True(game.WaitForServiceAnswer(TimeSpan.FromSeconds(10)), "no answer within 10 s");
                game.RunFrame(1f / 60f);
            }

        Assert.Equal(body, picture.Result!.Value);
        Assert.True(junk.Result is { Status: ServiceStatus.Failed, Refused: true }, $"junk gave {junk.Result}");
        Assert.Contains("not a PNG or JPEG", junk.Result!.Error, StringComparison.Ordinal);
        // The whole request line is compared, so a query string after the path would fail the
        // test.
        Assert.Contains("GET /picture HTTP/1.1", server.Requests);
    }
}
