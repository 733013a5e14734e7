using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Storage;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.UI;

/// <summary>Tells the player, once each time saving stops working, that progress cannot be saved
/// right now (the store keeps it and keeps trying), and takes that tip away once saving works
/// again. Once per store it also tells what was found wrong with the store's file at open: the
/// damage and where the damaged file was kept, or a store file that is a link and not followed.</summary>
public static class SaveTroubleTip
{
    private static State S => FlowServices.Get<State>();

    public const string TextKey = "SaveLater";
    public const string DamagedKey = "Store_Damaged";
    public const string LinkKey = "Store_Link";
    public const float Seconds = 3f;

    /// <summary>Long enough to read a folder name.</summary>
    public const float NoticeSeconds = 10f;

    /// <summary>Starts watching the store; shows the tip at once when it is already not saving.</summary>
    public static void Watch()
    {
        if (!S.Watching)
        {
            Store.SavingStopped += Show;
            Store.SavingResumed += Hide;
            S.Watching = true;
        }
        if (TellOpenProblem()) return;
        if (!Store.IsSaving) Show();
    }

    /// <summary>True when the store's open problem was told now (it is told once per store).</summary>
    private static bool TellOpenProblem()
    {
        var store = Store.Current;
        if (store.ProblemTold || MessageBoxManager.inst.parent == null) return false;
        string? text = null;
        if (store.Damage is { } damage)
            text = string.Format(System.Globalization.CultureInfo.InvariantCulture, LanguageManager.GetTxt(DamagedKey), LeftToRight(damage.Aside), damage.Carried);
        else if (store.RefusedLink is { } link)
            text = string.Format(System.Globalization.CultureInfo.InvariantCulture, LanguageManager.GetTxt(LinkKey), LeftToRight(link));
        if (text is null) return false;
        store.ProblemTold = true;
        MessageBoxManager.inst.ShowMessageTip(text, NoticeSeconds);
        return true;
    }

    /// <summary>A path reads left to right inside right-to-left text too: its leading slash stays in front.</summary>
    private static string LeftToRight(string path) => "\u200E" + path + "\u200E";

    private static void Show()
    {
        var tips = MessageBoxManager.inst;
        if (tips.parent != null) tips.ShowMessageTip(LanguageManager.GetTxt(TextKey), Seconds);
    }

    private static void Hide()
    {
        var tips = MessageBoxManager.inst;
        if (tips.parent == null) return;
        var text = LanguageManager.GetTxt(TextKey);
        foreach (var tip in tips.parent.GetComponentsInChildren<MessageTip>())
            if (tip.Shows(text)) tip.Close();
    }

    /// <summary>Whether this flow listens to its store already.</summary>
    private sealed class State
    {
        public bool Watching;
    }
}
