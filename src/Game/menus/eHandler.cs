namespace Golf.Game.Menus;

/// <summary>What a back button's short press does.</summary>
public enum eHandler
{
    /// <summary>The place's back step, ending on the confirm-quit screen when there is nothing left to go back to.</summary>
    ShowConfirmQuit = 0,
}
