namespace Golf.Game.Clubhouse.Props;

/// <summary>The flow of a waterfall: the same texture slide as <see cref="WaterAnim"/>, under the name falling water carries.</summary>
public sealed class WaterFall : WaterAnim
{
}
