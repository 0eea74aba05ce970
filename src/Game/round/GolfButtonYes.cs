namespace Golf.Game.Round;

/// <summary>The Yes of the return question: back to the clubhouse without saving the round.</summary>
public sealed class GolfButtonYes : ReturnButton
{
    /// <summary>Starts the return once.</summary>
    public override void ButtonPressed()
    {
        if (!TakePress()) return;
        PlaySelect(restart: false);
        GazeOff();
        StartSequence(Return(fade: true, ArrivalKeys), nameof(Return));
    }
}
