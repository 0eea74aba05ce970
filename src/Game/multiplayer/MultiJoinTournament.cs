using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Scenes;

namespace Golf.Game.Multiplayer;

/// <summary>
/// The tournament question the room leader's start opens while the notice board runs a tournament on the chosen
/// course: either answer stores whether the round counts for the tournament, sends the fade and a wind to the members
/// and starts the round as the start button does.
/// </summary>
public sealed class MultiJoinTournament : Behaviour
{
    // Scene references: the plain and lit faces of the two buttons and the question.
    public GameObject? ButtonNameJoin, ButtonNameHJoin, ButtonNameJoinNo, ButtonNameHJoinNo, ThisButton;

    /// <summary>The object carrying the clubhouse hub.</summary>
    [WiredTo("NetworkManager")] public GameObject? NetworkManagerLobby;

    /// <summary>The fade sphere before the player's eyes.</summary>
    [WiredTo("FadeSphereReal")] public GameObject? FadeSphere;

    /// <summary>The loading logo drawn over the view.</summary>
    [WiredTo("MultiLoadingLogoParent")] public GameObject? LoadingLogo;

    public GameObject? PlaySoundHighLight, PlaySoundSelect;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        MenuButton.Unlight(ButtonNameHJoin, ButtonNameJoin);
        MenuButton.Unlight(ButtonNameHJoinNo, ButtonNameJoinNo);
    }

    public void HighLightJoin() => MenuButton.HighLight(ButtonNameHJoin, ButtonNameJoin, PlaySoundHighLight);

    public void HighLightJoinNo() => MenuButton.HighLight(ButtonNameHJoinNo, ButtonNameJoinNo, PlaySoundHighLight);

    public void HighlightJoinOFF() => MenuButton.HighLightOff(ButtonNameHJoin, ButtonNameJoin);

    public void HighlightJoinNoOFF() => MenuButton.HighLightOff(ButtonNameHJoinNo, ButtonNameJoinNo);

    /// <summary>The round counts for the tournament.</summary>
    public void PressedJoin() => Answer(countsForTournament: true);

    /// <summary>The round is played without counting for the tournament.</summary>
    public void PressedJoinNo() => Answer(countsForTournament: false);

    private void Answer(bool countsForTournament)
    {
        MenuButton.SelectUnlessPlaying(PlaySoundSelect);
        StoredKeys.TournamentNoScore.Set(Context.Prefs, countsForTournament ? 0 : 1);
        Context.Prefs.Save();
        if (NetworkManagerLobby?.GetComponent<NetworkManager3>() is not { } hub) return;
        hub.FadeSphereStart = 1;
        hub.MultiSetWind = 1;
        StartSequence(OMenuMultiStartRound.StartTheRound(this, FadeSphere, LoadingLogo, hub, ThisButton), "StartTheRound");
    }
}
