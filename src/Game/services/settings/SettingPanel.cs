using TwentyFour.Engine.Core;
using TwentyFour.Engine.Platform;
using TwentyFour.Engine.UI;
using TwentyFour.Engine.UI.Widgets;
using TwentyFour.Game.Anim;
using TwentyFour.Game.Data;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Services;

/// <summary>
/// The settings: sound and vibration switches with their off marks, the language list in
/// <see cref="LanguageType"/> order, about, contact and more games, and the about line: the
/// game's version and its licences. It scales in when shown and back out before it hides.
/// </summary>
public sealed class SettingPanel : PopupWindow
{
    public static string UIPath => "UI/SettingPanel";

    public static SettingPanel inst => WindowInstance<SettingPanel>.Get(UIPath, p => p.Init());

    public string myWeb = "";
    public string email = "";
    public Dropdown? dd;
    public QelButton? btnClose;
    public QelButton? btnClose2;
    public QelButton? btnAbout;
    public QelButton? btnContact;
    public QelButton? btnMoreGame;
    public QelButton? btnComfort;
    public Node? noSe;
    public Node? noShock;
    public QelButton? btnSe;
    public QelButton? btnShock;
    public Label? versionTxt;
    public QelButton? btnLicences;


    /// <summary>The mail address the contact button opens.</summary>
    public string ContactAddress =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "mailto:{0}?subject={1}", email, Uri.EscapeDataString(Application.ProductName));

    public void Init()
    {
        var settings = AppSettings.Current;
        myWeb = settings.MyWeb;
        email = settings.Email;
        Hook(btnClose, Close);
        Hook(btnClose2, Close);
        Hook(btnAbout, () => LeaveGame.OpenLink(myWeb));
        Hook(btnContact, () => LeaveGame.OpenLink(ContactAddress));
        // A build without an address offers no button that would open nothing.
        SetActive(btnAbout, LeaveGame.Offers(myWeb));
        SetActive(btnContact, email.Length > 0 && LeaveGame.Offers(ContactAddress));
        Hook(btnMoreGame, () => MoreGameWindow.inst.Show());
        Hook(btnComfort, () => ComfortPanel.inst.Show());
        Hook(btnLicences, () => LicencePanel.inst.Show());
        if (versionTxt != null) versionTxt.Text = $"{Application.ProductName} {Application.Version}";
        Hook(btnSe, () =>
        {
            SoundManager.inst.IsOpenSe = !SoundManager.inst.IsOpenSe;
            FreshMarks();
        });
        Hook(btnShock, () =>
        {
            ShakeManager.inst.IsOpenShake = !ShakeManager.inst.IsOpenShake;
            FreshMarks();
        });
        Node.SetActive(false);
        LanguageManager.inst.Init();
        if (dd != null)
        {
            dd.OnValueChanged.AddListener(i => LanguageManager.languageType = (LanguageType)i);
            // Notifies when the scene's first entry is another language: that stores the current one as chosen.
            dd.Value = (int)LanguageManager.languageType;
        }
    }

    protected override void Refresh() => FreshMarks();

    protected override void Closing() => dd?.Hide();

    private void FreshMarks()
    {
        SetActive(noSe, !SoundManager.inst.IsOpenSe);
        SetActive(noShock, !ShakeManager.inst.IsOpenShake);
    }
}
