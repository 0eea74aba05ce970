using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Clubhouse;

/// <summary>
/// The trigger volume round the hall: a player coming in shows the upstairs gallery, the golf bag and the helipad
/// corner; a player leaving hides them again.
/// </summary>
public sealed class CHObjectsOnScript : Behaviour
{
    /// <summary>The objects shown while the player is inside.</summary>
    public GameObject? GolfBag, HeliArea, Upstairs;

    /// <inheritdoc />
    protected override void OnTriggerEntered(Collider other)
    {
        if (other.GameObject.Tag != "Player" || Upstairs is null || Upstairs.IsOn) return;
        Switch(true);
    }

    /// <inheritdoc />
    protected override void OnTriggerExited(Collider other)
    {
        if (other.GameObject.Tag != "Player" || Upstairs is not { IsOn: true }) return;
        Switch(false);
    }

    private void Switch(bool on)
    {
        GolfBag?.Switch(on);
        HeliArea?.Switch(on);
        Upstairs?.Switch(on);
    }
}
