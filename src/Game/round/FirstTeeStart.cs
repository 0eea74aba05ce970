using Golf.Platform.Core;

namespace Golf.Game.Round;

/// <summary>
/// The course loader's word to the course scene it loads: a new round begins, so the scene opens on its first tee's
/// start menu, where the golfers choose one or two players, with the shot hub asleep until they have. A course opened
/// any other way (a resumed round, the practice green, a developer's start from the command line) starts play at once.
/// One per game instance; the word holds for the next scene loaded only, which takes it as it is built.
/// </summary>
public sealed class FirstTeeStart : IPlatformSystem
{
    private bool _asked, _forThisScene;

    /// <summary>The instance's hand-off, made when first asked for.</summary>
    public static FirstTeeStart Of(GameContext context) => context.GetSystem<FirstTeeStart>() ?? context.AddSystem(new FirstTeeStart());

    /// <summary>Asks the next scene built to open on its first tee's start menu.</summary>
    public void Ask() => _asked = true;

    /// <summary>True, once, when the scene being built is to open on its first tee's start menu.</summary>
    public bool Take()
    {
        bool asked = _forThisScene;
        _forThisScene = false;
        return asked;
    }

    /// <inheritdoc />
    public void SceneLoading(string sceneName)
    {
        _forThisScene = _asked;
        _asked = false;
    }
}
