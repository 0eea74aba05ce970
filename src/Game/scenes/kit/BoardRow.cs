using System.Numerics;
using Golf.Platform.Core;

namespace Golf.Game.Scenes.Kit;

/// <summary>Buttons of a <see cref="Board"/> placed one step apart, in the order they are made.</summary>
public sealed class BoardRow
{
    private readonly Board _board;
    private readonly Vector3 _first, _step;
    private int _placed;

    internal BoardRow(Board board, Vector3 first, Vector3 step)
    {
        _board = board;
        _first = first;
        _step = step;
    }

    /// <summary>Where the next button goes, local to the board.</summary>
    public Vector3 Next => _first + _step * _placed;

    /// <summary>The next button, answered by behaviour.</summary>
    public T Button<T>(BoardButton button, T behaviour) where T : Behaviour => _board.Button(button, Advance(), behaviour);

    /// <summary>The next button, named name with label on its faces, answered by behaviour.</summary>
    public T Button<T>(string name, string label, T behaviour) where T : Behaviour => _board.Button(new BoardButton(name, label), Advance(), behaviour);

    /// <summary>The next button, bound as it says.</summary>
    public ButtonParts Button(BoardButton button) => _board.Button(button, Advance());

    /// <summary>Leaves the next place empty.</summary>
    public BoardRow Gap()
    {
        Advance();
        return this;
    }

    private Vector3 Advance() => _first + _step * _placed++;
}
