using Golf.Platform.Core;

namespace Golf.Game.Multiplayer;

/// <summary>Puts a player who comes back to the clubhouse from an online round at the place of the stored seat, with their room page (<see cref="NetworkManager3.MultiBackToClubHouse"/>).</summary>
public sealed class MultiCHeckReturnToClubHouseScript : Behaviour
{
    /// <summary>The clubhouse's network hub.</summary>
    public GameObject? NetworkManager;

    protected override void OnEnabled() => NetworkManager?.GetComponent<NetworkManager3>()?.MultiBackToClubHouse();
}
