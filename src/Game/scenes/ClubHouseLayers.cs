namespace Golf.Game.Scenes;

/// <summary>The layers of the clubhouse's surfaces, and the mask of those a teleport lands on.</summary>
public static class ClubHouseLayers
{
    /// <summary>The layer of the floors one walks and teleports on: the hall's, the elevator's and the ground outside.</summary>
    public const int Floor = 10;

    /// <summary>The mask of <see cref="Floor"/>: what the teleport arcs find.</summary>
    public const int FloorMask = 1 << Floor;
}
