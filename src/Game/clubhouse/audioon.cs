using Golf.Platform.Audio;
using Golf.Platform.Core;

namespace Golf.Game.Clubhouse;

// The scenes know the behaviour by this all-lower-case name.
#pragma warning disable CS8981
/// <summary>Brings the game's sound back to full each time its object is shown (after a loader or a move silenced it).</summary>
public sealed class audioon : Behaviour
{
    protected override void OnEnabled() => AudioSystem.Of(Context).MasterVolume = 1f;
}
#pragma warning restore CS8981
