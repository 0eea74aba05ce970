using Golf.Platform.Ui;

namespace Golf.Game.Scenes.Courses;

/// <summary>The layers course objects are put on, and the masks that rays of the course behaviours use.</summary>
public static class CourseLayers
{
    /// <summary>The layer of the volumes the pointer ray passes through: fairway, green, bunker, crown, drop and cup volumes.</summary>
    public const int Volumes = Pointer.IgnorePointerLayer;

    /// <summary>The layer of the ground the ball lies on off the greens: rough, fairways, tees, sand and the round-complete lawn.</summary>
    public const int Ground = 8;

    /// <summary>The layer of the putting surfaces.</summary>
    public const int Green = 9;

    /// <summary>The layer of the scenery afloat in the sky (the clouds, their lane's end volumes, the sky lanterns): it meets only itself, so that nothing up there pulls the ground's triangles into the physics world.</summary>
    public const int Sky = 12;

    /// <summary>The mask of <see cref="Ground"/>.</summary>
    public const int GroundMask = 1 << Ground;

    /// <summary>The mask of <see cref="Green"/>.</summary>
    public const int GreenMask = 1 << Green;
}
