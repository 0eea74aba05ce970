using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>
/// A feel row of the configuration board, one per club: "-" and "+" step the board's copy of the club's feel level
/// within 1 to 7, light its segment, and write and save the club's feel key; a press at a limit, or "+" from a level
/// of 8 or 9 set elsewhere, writes nothing.
/// </summary>
public sealed class CLUBHOUSECONFIGFEELScript : ConfigBoardRow
{
    /// <summary>The board's object, which holds its <see cref="CLUBHouseGetStatsScript"/>.</summary>
    public GameObject? Parent;

    /// <summary>The row's club, 1 (driver) to 13 (putter), as <see cref="CLUBHouseGetStatsScript.FeelClub"/> reads it.</summary>
    public int ClubNumber;

    /// <summary>The level being stepped.</summary>
    public float GetFeel;

    /// <summary>The row's seven segments, 1 to 7 (index 0 unused).</summary>
    public GameObject?[] REALFEEL = new GameObject?[CLUBHouseGetStatsScript.FeelLevels + 1];

    /// <inheritdoc />
    protected override void StepDown() => Step(-1);

    /// <inheritdoc />
    protected override void StepUp() => Step(1);

    private void Step(int by)
    {
        if (Parent?.GetComponent<CLUBHouseGetStatsScript>() is not { } board || CLUBHouseGetStatsScript.FeelClub(ClubNumber) is not { } club) return;
        GetFeel = board.FREALFEEL[ClubNumber];
        if (by < 0 ? GetFeel <= 1f : GetFeel >= CLUBHouseGetStatsScript.FeelLevels) return;
        GetFeel += by;
        CLUBHouseGetStatsScript.LightSegment(REALFEEL, GetFeel);
        StoredKeys.RealFeel(club).Set(Context.Prefs, GetFeel);
        board.FREALFEEL[ClubNumber] = GetFeel;
        Context.Prefs.Save();
    }
}
