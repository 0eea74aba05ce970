using Golf.Platform.Core;
using Golf.Platform.Sequences;
using Golf.Platform.Services;
using Golf.Platform.Ui;

namespace Golf.Game.Round;

/// <summary>
/// Fetches the round's pin setting from a web text each time its object is shown, and keeps it in the stored
/// <c>HolePosition</c> for the holes that start afterwards: "0" rotates the pins, "1" to "3" fix them front, middle
/// or back; a failed request falls back to rotating pins; any other reply, or no address configured, changes nothing.
/// </summary>
public sealed class HolePosControllerScript : Behaviour
{
    /// <summary>The web address of the pin setting: a full address, or a path on the configured server; empty sends nothing.</summary>
    public string TextsURL = "";

    /// <summary>The text panel that shows the setting.</summary>
    public GameObject? ResultsObject;

    protected override void OnEnabled() => StartSequence(FetchPins());

    private IEnumerator<Wait> FetchPins()
    {
        yield return Wait.Seconds(0.6f);
        ServiceRequest<string> request = Context.WebTexts.Get(TextsURL);
        yield return Wait.For(request);
        (string Text, int Pins)? setting = request.Result switch
        {
            { Status: ServiceStatus.Failed } => ("Pins: Random", 0),
            { Status: ServiceStatus.Answered, Value: "0" } => ("PINS: Rotate each round", 0),
            { Status: ServiceStatus.Answered, Value: "1" } => ("Pins: Front", 1),
            { Status: ServiceStatus.Answered, Value: "2" } => ("Pins: Middle", 2),
            { Status: ServiceStatus.Answered, Value: "3" } => ("Pins: Back", 3),
            _ => null,
        };
        if (setting is not { } shown) yield break;
        if (ResultsObject?.GetComponent<TextPanel>() is { } panel) panel.Text = shown.Text;
        StoredKeys.HolePosition.Set(Context.Prefs, shown.Pins);
    }
}
