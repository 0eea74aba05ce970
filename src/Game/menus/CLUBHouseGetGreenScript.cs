using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>
/// The configuration board's green speed row: "-" and "+" step the board's copy of the green speed level within 1 to
/// 5, light its segment and write the key without saving the store (it is written out when the game saves it).
/// </summary>
public sealed class CLUBHouseGetGreenScript : ConfigBoardRow
{
    /// <summary>The board's object, which holds its <see cref="CLUBHouseGetStatsScript"/>.</summary>
    public GameObject? Parent;

    /// <summary>The level being stepped.</summary>
    public float CurrentSpeed;

    /// <summary>The row's five segments, 1 to 5 (index 0 unused).</summary>
    public GameObject?[] GreenSpeed = new GameObject?[CLUBHouseGetStatsScript.GreenSpeedLevels + 1];

    /// <inheritdoc />
    protected override void StepDown() => Step(-1);

    /// <inheritdoc />
    protected override void StepUp() => Step(1);

    private void Step(int by)
    {
        if (Parent?.GetComponent<CLUBHouseGetStatsScript>() is not { } board) return;
        CurrentSpeed = board.CurrentGreenSpeed;
        if (by < 0 ? CurrentSpeed <= 1f : CurrentSpeed >= CLUBHouseGetStatsScript.GreenSpeedLevels) return;
        CurrentSpeed += by;
        CLUBHouseGetStatsScript.LightSegment(GreenSpeed, CurrentSpeed);
        StoredKeys.GREENSPEED.Set(Context.Prefs, CurrentSpeed);
        board.CurrentGreenSpeed = CurrentSpeed;
    }
}
