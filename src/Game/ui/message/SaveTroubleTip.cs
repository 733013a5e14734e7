using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Storage;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.UI;

/// <summary>Tells the player, once each time saving stops working, that progress cannot be saved
/// right now (the store keeps it and keeps trying).</summary>
public static class SaveTroubleTip
{
    private static State S => FlowServices.Get<State>();

    public const string TextKey = "SaveLater";
    public const float Seconds = 3f;

    /// <summary>Starts watching the store; shows the tip at once when it is already not saving.</summary>
    public static void Watch()
    {
        if (!S.Watching)
        {
            Store.SavingStopped += Show;
            S.Watching = true;
        }
        if (!Store.IsSaving) Show();
    }

    private static void Show()
    {
        var tips = MessageBoxManager.inst;
        if (tips.parent != null) tips.ShowMessageTip(LanguageManager.GetTxt(TextKey), Seconds);
    }

    /// <summary>Whether this flow listens to its store already.</summary>
    private sealed class State
    {
        public bool Watching;
    }
}
