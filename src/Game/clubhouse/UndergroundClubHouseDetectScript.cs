using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Clubhouse;

/// <summary>The safety net under the clubhouse's floors: a player who falls through is put back at the desk.</summary>
public sealed class UndergroundClubHouseDetectScript : Behaviour
{
    /// <summary>Where the player is put back.</summary>
    public GameObject? MainDeskSpawnPoint;

    /// <summary>The player rig.</summary>
    public GameObject? XRPlayerController;

    /// <inheritdoc />
    protected override void OnTriggerEntered(Collider other)
    {
        if (other.GameObject.Tag != "Player" || MainDeskSpawnPoint is null || XRPlayerController is null) return;
        XRPlayerController.Transform.Position = MainDeskSpawnPoint.Transform.Position;
        XRPlayerController.Transform.Rotation = MainDeskSpawnPoint.Transform.Rotation;
    }
}
