using TwentyFour.Engine.Core;
using TwentyFour.Game.Data;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Services;

/// <summary>A button that opens the more-games window, shown only while the remote parameters
/// allow the studio's own ads.</summary>
public sealed class MoreGameBtn : Component
{
    public const string TemplatePath = "UI/houseads/moregamebtn";

    public QelClickComponent? btn;
    public Action? OnCustomClickBtn;
    public Action? DoClickBtn;

    /// <summary>A button from its template under <paramref name="parent"/>.</summary>
    public static MoreGameBtn? Create(Node parent) => AssetsManager.inst.Load<MoreGameBtn>(TemplatePath, true, parent);

    protected override void Awake()
    {
        btn ??= GetComponent<QelClickComponent>();
        if (btn != null) btn.OnClick = _ => Clicked();
        ResetSystemState();
    }

    /// <summary>Shown exactly when the remote "isShowSelfAd" is 1.</summary>
    public void ResetSystemState() => Node.SetActive(NetParamsExtends.inst.data?.isShowSelfAd == 1);

    private void Clicked()
    {
        UtilsEvent.Excute(DoClickBtn);
        if (OnCustomClickBtn is not null)
        {
            OnCustomClickBtn();
            return;
        }
        MoreGameWindow.inst.Show();
    }
}
