using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Stats;

/// <summary>Which of the nine trophies stands on the main stand: trophy n (1 to 9) there and missing from the wall, the other eight on the wall; 0 puts all nine on the wall.</summary>
public static class TrophyRule
{
    /// <summary>Sets all eighteen trophy objects for trophy n (0 to 9) on the main stand.</summary>
    public static void Apply(GameObject?[] mainTrophy, GameObject?[] wallTrophy, int n)
    {
        for (int i = 0; i < mainTrophy.Length; i++)
        {
            bool onStand = i + 1 == n;
            if (onStand) MenuButton.Show(mainTrophy[i]);
            else MenuButton.Hide(mainTrophy[i]);
            if (onStand) MenuButton.Hide(wallTrophy[i]);
            else MenuButton.Show(wallTrophy[i]);
        }
    }

    /// <summary>The trophy a reply names: "0" to "9" gives 0 to 9, anything else null.</summary>
    public static int? Parse(string? value) => value is { Length: 1 } one && one[0] is >= '0' and <= '9' ? one[0] - '0' : null;
}
