using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Round;

/// <summary>Stills the hub's wind and hides the wind display when its object is shown, keeping the wind it found in the <see cref="Round.WindStore"/>.</summary>
public sealed class NoWind : Behaviour
{
    /// <summary>The hub's object (scene data).</summary>
    public GameObject? HitPlane;

    /// <summary>The wind display group.</summary>
    public GameObject? WindParent;

    /// <summary>The object with the <see cref="Round.WindStore"/> that keeps the wind found.</summary>
    public GameObject? WindStore;

    private BallHit? Hub => ShotHub.On(HitPlane);

    /// <summary>At the first showing the wind is stilled before anything is kept, so the store then keeps a calm.</summary>
    protected override void OnWoken() => Still();

    /// <summary>Keeps the hub's wind in the store, then stills it.</summary>
    protected override void OnEnabled()
    {
        if (Hub is { } hub && WindStore?.GetComponent<WindStore>() is { } store) store.GetWindCurrentValue = hub.wind;
        Still();
    }

    private void Still()
    {
        if (Hub is { } hub) hub.wind = 0f;
        WindParent?.SwitchOff();
    }
}
