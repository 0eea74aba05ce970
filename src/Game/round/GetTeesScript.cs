using Golf.Platform.Core;

namespace Golf.Game.Round;

/// <summary>A hole's tee markers: shows those of the tees being played, the front ones with the stored <c>BeginnerTees</c> 1, else the back ones.</summary>
public sealed class GetTeesScript : Behaviour
{
    /// <summary>The back-tee markers.</summary>
    public GameObject? Pro;

    /// <summary>The front-tee markers.</summary>
    public GameObject? Am;

    protected override void OnEnabled()
    {
        bool front = StoredKeys.BeginnerTees.Get(Context.Prefs) == 1;
        Pro?.Switch(!front);
        Am?.Switch(front);
    }
}
