using Golf.Platform.Core;
using Golf.Platform.Maths;

namespace Golf.Game.Shot;

/// <summary>Putting aid: every frame turns its object to look from the putter's back point to its front point.</summary>
public sealed class PHITDIRSCRIPT : Behaviour
{
    public GameObject? FWDP, BKWP;

    protected override void OnFrame()
    {
        if (FWDP is null || BKWP is null) return;
        Transform.Rotation = Rotations.LookRotation(FWDP.Transform.Position - BKWP.Transform.Position);
    }
}
