using Golf.Platform.Core;

namespace Golf.Game.Shot;

/// <summary>The practice green's fake ball: it is switched off when the scene starts anywhere but on the practice green.</summary>
public sealed class RemoveFakeBall : Behaviour
{
    protected override void OnStarted()
    {
        if (StoredKeys.PracticeGreen.Get(Context.Prefs) != 1) GameObject.SwitchOff();
    }
}
