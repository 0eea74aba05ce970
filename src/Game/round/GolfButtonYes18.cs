namespace Golf.Game.Round;

/// <summary>The Yes after hole 18: the finished round can no longer be resumed and the next round starts on the normal course order; back to the clubhouse.</summary>
public sealed class GolfButtonYes18 : ReturnButton
{
    /// <summary>Writes the round-over keys at once, then starts the return once.</summary>
    public override void ButtonPressed()
    {
        if (!TakePress()) return;
        ArrivalKeys();
        Context.Prefs.SetInt("SaveGameMirrored", 1);
        Context.Prefs.SetInt("SaveGame", 0);
        Context.Prefs.SetInt("PlayNormal", 1);
        PlaySelect(restart: false);
        GazeOff();
        StartSequence(Return(fade: true), nameof(Return));
    }
}
