namespace Golf.Game.Round;

/// <summary>The Yes after hole 18: the finished round can no longer be resumed and the next round starts on the normal course order; back to the clubhouse.</summary>
public sealed class GolfButtonYes18 : ReturnButton
{
    /// <summary>Writes the round-over keys at once, then starts the return once.</summary>
    public override void ButtonPressed()
    {
        if (!TakePress()) return;
        ArrivalKeys();
        StoredKeys.SaveGameMirrored.Set(Context.Prefs, 1);
        StoredKeys.SaveGame.Set(Context.Prefs, 0);
        StoredKeys.PlayNormal.Set(Context.Prefs, 1);
        PlaySelect(restart: false);
        GazeOff();
        StartSequence(Return(fade: true), nameof(Return));
    }
}
