/*
 * Runs HolePosControllerScript against a scripted web source and checks what a reply does to the
 * stored hole position and to the text panel. A test builds a PinsFetch, whose controller object
 * stays switched off until the test switches it on, then runs simulated seconds and reads the
 * panel, the preference and the recorded requests. The preference starts at 3 and the panel at
 * "-", so finding that pair afterwards means nothing was accepted.
 */
using Golf.Game.Round;
using Golf.Platform.Core;
using Golf.Platform.Services;
using Golf.Platform.Ui;

namespace Golf.Game.Tests.Round;

public sealed class HolePosControllerScriptTests
{
    private sealed class PinsFetch : IDisposable
    {
        public PinsFetch(Func<Uri, ServiceResult<string>> respond, string address = "pins", bool server = true)
        {
            Web = new ScriptedWebTexts { Respond = respond };
            Game = new GameContext(new GameOptions { Headless = true, WebTextSource = Web, ServerAddress = server ? new Uri("http://127.0.0.1:9/") : null });
            // The player's own choice, which only a reply about the pins may change.
            StoredKeys.HolePosition.Set(Game.Prefs, 3);
            var results = new GameObject(Game, "PinsText");
            Text = results.Add(new TextPanel { Text = "-" });
            Fetch = new GameObject(Game, "HolePosController");
            // Off before the component goes in, so the test's own SwitchOn is the first showing
            // and starts the delay.
            Fetch.SwitchOff();
            Fetch.Add(new HolePosControllerScript { TextsURL = address, ResultsObject = results });
        }

        public ScriptedWebTexts Web { get; }

        public GameContext Game { get; }

        public TextPanel Text { get; }

        public GameObject Fetch { get; }

        public void Dispose() => Game.Dispose();
    }

    public static TheoryData<string?, string, int> Replies => new()
    {
        { "0", "PINS: Rotate each round", 0 },
        { "1", "Pins: Front", 1 },
        { "2", "Pins: Middle", 2 },
        { "3", "Pins: Back", 3 },
        // A failed request: the pins rotate.
        { null, "Pins: Random", 0 },
        // Anything but the exact digit is refused.
        { "2\n", "-", 3 },
        { " 1", "-", 3 },
        { "", "-", 3 },
        { "4", "-", 3 },
        { "<html>pins</html>", "-", 3 },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void The_reply_sets_the_rounds_pins_and_says_so_and_any_other_text_is_refused(string? reply, string shown, int pins)
    {
        using var fetch = new PinsFetch(_ => reply is null ? ServiceResult<string>.Failure("HTTP 404") : ServiceResult<string>.Answer(reply));
        fetch.Fetch.SwitchOn();
        fetch.Game.RunSeconds(1f);

        // Compared as a pair because 3 is both the starting value and the code for the back pins:
        // the text alone tells "3" accepted from a refused reply.
        Assert.Equal((shown, pins), (fetch.Text.Text, StoredKeys.HolePosition.Get(fetch.Game.Prefs)));
        Assert.Equal(0, fetch.Game.UnhandledErrors);
    }

    [Fact]
    public void Each_showing_asks_0_6_s_later_with_one_time_stamp()
    {
        using var fetch = new PinsFetch(_ => ServiceResult<string>.Answer("1"));
        fetch.Fetch.SwitchOn();
        // 0.55 s falls short of the 0.6 s delay. The next 0.1 s makes 0.65 s, so the first request
        // is out before the object is hidden, and the second showing must wait out its own delay.
        fetch.Game.RunSeconds(0.55f);
        Assert.Empty(fetch.Web.Requests);
        fetch.Game.RunSeconds(0.1f);
        fetch.Fetch.SwitchOff();
        fetch.Fetch.SwitchOn();
        fetch.Game.RunSeconds(1f);

        Assert.Equal(2, fetch.Web.Requests.Count);
        Assert.All(fetch.Web.Requests, address =>
        {
            // The query is cut off here and matched separately, where the anchored pattern leaves
            // room for a single t made of digits.
            Assert.Equal("http://127.0.0.1:9/pins", address.GetLeftPart(UriPartial.Path));
            Assert.Matches(@"^\?t=\d+$", address.Query);
        });
    }

    /// <summary>
    /// Either half of the address may be missing: the script's own part or the server's.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("pins", false)]
    public void With_no_address_configured_nothing_is_asked_and_nothing_changes(string address, bool server)
    {
        // A failure reply would write 0 and "Pins: Random", so the unchanged pair below also
        // proves that no failed request was handled.
        using var fetch = new PinsFetch(_ => ServiceResult<string>.Failure("not there"), address, server);
        fetch.Fetch.SwitchOn();
        fetch.Game.RunSeconds(1f);

        Assert.Empty(fetch.Web.Requests);
        Assert.Equal(("-", 3), (fetch.Text.Text, StoredKeys.HolePosition.Get(fetch.Game.Prefs)));
    }
}
