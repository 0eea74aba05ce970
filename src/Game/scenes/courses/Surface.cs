namespace Golf.Game.Scenes.Courses;

/// <summary>What covers the ground at a spot of a hole.</summary>
public enum Surface
{
    /// <summary>Long grass off the fairway.</summary>
    Rough,
    /// <summary>Mown fairway.</summary>
    Fairway,
    /// <summary>A tee box (mown like the fairway).</summary>
    Tee,
    /// <summary>The collar around a green (mown like the fairway).</summary>
    Fringe,
    /// <summary>The putting surface.</summary>
    Green,
    /// <summary>Bunker sand.</summary>
    Sand,
    /// <summary>The bed of a pond, under water.</summary>
    Water,
}
