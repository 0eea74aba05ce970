using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>
/// The clubhouse configuration board: each time it is shown it reads the putting and club difficulty, the green speed
/// and the feel level of thirteen clubs (not the lob wedge) and sets every row's look; its rows step the values it
/// keeps here, not the store, so a change made elsewhere shows only when the board is shown again.
/// </summary>
public sealed class CLUBHouseGetStatsScript : Behaviour
{
    /// <summary>The feel rows' clubs by <see cref="CLUBHOUSECONFIGFEELScript.ClubNumber"/> 1 to 13: the club a contact reports (driver 1 … sand wedge 12, putter 13).</summary>
    public const int FeelRows = 13;

    /// <summary>The feel levels a row's segments show, and the green speed levels theirs.</summary>
    public const int FeelLevels = 7, GreenSpeedLevels = 5;

    /// <summary>The putting difficulty as read, and the putting row's two states.</summary>
    public int PuttingDifficulty;

    /// <summary>The putting row's amateur and professional states.</summary>
    public GameObject? Amatuer, Pro;

    /// <summary>The club difficulty and the PRO-plus switch as read.</summary>
    public int ClubDifficulty, ClubProModePlus;

    /// <summary>The club row's three states on the board: amateur, professional and professional plus.</summary>
    public GameObject? ClubAmatuer, ClubPro, ClubProPlus;

    /// <summary>The board's copy of each feel row's level, by club number 1 to 13 (index 0 unused): levels 8 and 9, set elsewhere, are kept too.</summary>
    public float[] FREALFEEL = new float[FeelRows + 1];

    /// <summary>The feel level being shown while the rows are filled.</summary>
    public float CurrentFeel;

    /// <summary>The board's copy of the green speed level.</summary>
    public float CurrentGreenSpeed;

    /// <summary>The green speed row's five segments, 1 to 5 (index 0 unused).</summary>
    public GameObject?[] GreenSpeed = new GameObject?[GreenSpeedLevels + 1];

    /// <summary>Each feel row's seven segments, by club number and level 1 to 7 (index 0 unused in both).</summary>
    public GameObject?[][] REELFEEL = Enumerable.Range(0, FeelRows + 1).Select(_ => new GameObject?[FeelLevels + 1]).ToArray();

    /// <summary>The club of a feel row, 1 to 13; null for any other number.</summary>
    public static Club? FeelClub(int clubNumber) => clubNumber is >= 1 and <= FeelRows ? Clubs.ByClubUsed(clubNumber) : null;

    /// <summary>Lights the segment of level among segments 1 to count; a level outside them changes none.</summary>
    public static void LightSegment(GameObject?[] segments, float level)
    {
        int shown = (int)level;
        if (shown != level || shown < 1 || shown >= segments.Length) return;
        MenuButton.ShowOne(shown, segments);
    }

    protected override void OnEnabled()
    {
        PuttingDifficulty = StoredKeys.PuttingDifficulty.Get(Context.Prefs);
        MenuButton.ShowEither(Amatuer, Pro, PuttingDifficulty == 0);

        ClubDifficulty = StoredKeys.ClubDifficulty.Get(Context.Prefs);
        ClubProModePlus = StoredKeys.ProModePlus.Get(Context.Prefs);
        GameObject? club = ClubDifficulty switch
        {
            0 => ClubAmatuer,
            1 when ClubProModePlus == 0 => ClubPro,
            _ => ClubProPlus,
        };
        foreach (GameObject? state in new[] { ClubAmatuer, ClubPro, ClubProPlus }) state?.Switch(state == club);

        CurrentGreenSpeed = StoredKeys.GREENSPEED.Get(Context.Prefs);
        LightSegment(GreenSpeed, CurrentGreenSpeed);

        for (int number = 1; number <= FeelRows; number++)
        {
            CurrentFeel = StoredKeys.RealFeel(FeelClub(number)!).Get(Context.Prefs);
            LightSegment(REELFEEL[number], CurrentFeel);
            FREALFEEL[number] = CurrentFeel;
        }
    }
}
