namespace Golf.Game.Clubhouse.Props;

/// <summary>The same turn as <see cref="RotateObjectSimple"/>, about the world's up axis by <see cref="RotateObjectSimple.speed"/> degrees per second, under the name some scenery carries.</summary>
public sealed class RotateObjectSimpleloc : RotateObjectSimple
{
}
