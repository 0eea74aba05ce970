using Golf.Platform.Core;
using Golf.Platform.Services;

namespace Golf.Game.Stats;

/// <summary>
/// Asks once, when its object first starts, for the clubhouse's picture at its own fixed address (no time stamp,
/// no wait). The picture is not used: a failed request, or bytes that are not a PNG or JPEG picture of a sane size,
/// only leave a line in the game's log saying why.
/// </summary>
public sealed class GetWebImageScript : Behaviour
{
    /// <summary>The picture's fixed path on the configured server.</summary>
    public const string Address = "picture";

    protected override void OnStarted() =>
        Context.WebTexts.GetImage(Address, result =>
        {
            if (result.Answered) return;
            // Bytes that are no picture are the server's fault, worth a warning; a server without one is not.
            if (result.Refused) Context.Log.Warning($"The clubhouse picture was refused: {result.Error}.");
            else Context.Log.Info($"The clubhouse picture could not be fetched: {result.Error}.");
        });
}
