using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;

namespace Golf.Game.Menus;

/// <summary>The hole and course choice menu's three tabs (golf, leaderboards, how to play): each opens its page in place of the others; a press is dropped whole while the select sound still plays.</summary>
public sealed class GolfMenuSelect : Behaviour
{
    /// <summary>The objects carrying the hover and the select sound.</summary>
    public GameObject? PlaySoundHighLight, PlaySoundSelect;

    /// <summary>The Golf tab's lit and plain pictures and its page.</summary>
    public GameObject? ButtonONGolf, ButtonOFFGolf, GolfParent;

    /// <summary>The Leaderboards tab's lit and plain pictures and its page.</summary>
    public GameObject? ButtonONLeader, ButtonOFFLeader, LeaderParent;

    /// <summary>The How tab's lit and plain pictures and its page.</summary>
    public GameObject? ButtonONHow, ButtonOFFHow, HowParent;

    /// <summary>The pointer came onto the Golf tab.</summary>
    public void ButtonHighLightGolf() => MenuButton.HighLight(ButtonONGolf, ButtonOFFGolf, PlaySoundHighLight);

    /// <summary>The pointer left the Golf tab.</summary>
    public void ButtonHighLightOFFGolf() => MenuButton.HighLightOff(ButtonONGolf, ButtonOFFGolf);

    /// <summary>The pointer came onto the Leaderboards tab.</summary>
    public void ButtonHighLightLeader() => MenuButton.HighLight(ButtonONLeader, ButtonOFFLeader, PlaySoundHighLight);

    /// <summary>The pointer left the Leaderboards tab.</summary>
    public void ButtonHighLightOFFLeader() => MenuButton.HighLightOff(ButtonONLeader, ButtonOFFLeader);

    /// <summary>The pointer came onto the How tab.</summary>
    public void ButtonHighLightHow() => MenuButton.HighLight(ButtonONHow, ButtonOFFHow, PlaySoundHighLight);

    /// <summary>The pointer left the How tab.</summary>
    public void ButtonHighLightOFFHow() => MenuButton.HighLightOff(ButtonONHow, ButtonOFFHow);

    /// <summary>Opens the golf page.</summary>
    public void ButtonPressedGolf()
    {
        if (!MenuButton.SelectUnlessPlaying(PlaySoundSelect)) return;
        MenuButton.Show(GolfParent);
        MenuButton.Hide(LeaderParent, HowParent);
    }

    /// <summary>Opens the leaderboards page.</summary>
    public void ButtonPressedLeader()
    {
        if (!MenuButton.SelectUnlessPlaying(PlaySoundSelect)) return;
        MenuButton.Show(LeaderParent);
        MenuButton.Hide(GolfParent, HowParent);
    }

    /// <summary>Opens the how-to-play page.</summary>
    public void ButtonPressedHow()
    {
        if (!MenuButton.SelectUnlessPlaying(PlaySoundSelect)) return;
        MenuButton.Show(HowParent);
        MenuButton.Hide(LeaderParent, GolfParent);
    }
}
