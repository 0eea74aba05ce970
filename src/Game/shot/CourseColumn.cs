namespace Golf.Game.Shot;

/// <summary>The course columns of the hole table: each course has its own lengths, the pars are shared.</summary>
public enum CourseColumn
{
    /// <summary>The lengths of the RidoRivad course (and its mirrored variant).</summary>
    RidoRivad,
    /// <summary>The lengths of the OC course (and OCM).</summary>
    OC,
    /// <summary>The lengths of the IL course (and ILM).</summary>
    IL,
}
