using Golf.Platform.Core;

namespace Golf.Game.Shot;

/// <summary>The putter head's arming behaviour on each <c>GolfHeadPutter</c> head.</summary>
public sealed class PutterHitScript : Behaviour
{
    /// <summary>The putting indicator shown while a putt is armed (scene data).</summary>
    public GameObject? indicator;

    /// <summary>1 while a putt is armed.</summary>
    public int canput;

    /// <summary>Hides the putting indicator and disarms the putt.</summary>
    public void indicatoroff()
    {
        indicator?.SwitchOff();
        canput = 0;
    }
}
