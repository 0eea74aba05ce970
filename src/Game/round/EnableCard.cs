using Golf.Platform.Core;

namespace Golf.Game.Round;

/// <summary>Whenever its object is shown, shows the round's card, except online, where the shared online card takes its place.</summary>
public sealed class EnableCard : Behaviour
{
    /// <summary>The round's card.</summary>
    public GameObject? GolfCard;

    protected override void OnEnabled()
    {
        if (StoredKeys.OnlineMultiPlayer.Get(Context.Prefs) != 1) GolfCard?.SwitchOn();
    }
}
