using Golf.Platform.Core;

namespace Golf.Game.Round;

/// <summary>A tee object that the practice green has no use for: it hides itself when shown while the stored <c>PracticeGreen</c> is 1.</summary>
public sealed class RemoveTee : Behaviour
{
    protected override void OnEnabled()
    {
        if (StoredKeys.PracticeGreen.Get(Context.Prefs) == 1) GameObject.SwitchOff();
    }
}
