using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.UI;

/// <summary>
/// The base of every screen: a component on the root of a window template. Closed windows are
/// inactive and off the stack; <see cref="Show"/> and <see cref="Hide"/> switch between the two
/// states in any order. Each operation runs its fixed steps, then its <c>Do…</c> hook, then its
/// <c>On…</c> callback.
/// </summary>
public abstract class Window : Component
{
    public Action? OnShow;
    public Action? OnHide;
    public Action? OnTop;
    public QelPanel? contentPanel;
    public bool isShowing;

    public bool isTop => WindowManager.inst.topWindow == this;

    protected sealed override void Awake()
    {
        contentPanel = GetComponent<QelPanel>();
        DoInit();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused) PauseWhenAway();
        DoApplicationFocus();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) PauseWhenAway();
    }

    /// <summary>A game screen on top opens its pause menu when the player leaves the window or a
    /// pad that plays is pulled out, so the game comes back paused.</summary>
    public void PauseWhenAway()
    {
        if (PausesWhenAway && isShowing && isTop) DoPauseKey();
    }

    /// <summary>True for game screens whose back key opens their pause menu.</summary>
    protected virtual bool PausesWhenAway => false;

    public virtual void DoApplicationFocus() { }

    /// <summary>The back key reached this window on top; closing is the default.</summary>
    public virtual void DoPauseKey() => Hide();

    /// <summary>True when the window uses Backspace itself, so it is not the back key there.</summary>
    public virtual bool TakesBackspace => false;

    /// <summary>Loads the window's template again; nothing in the base.</summary>
    public virtual void ReLoad() { }

    /// <summary>Once, when the window component is created.</summary>
    protected virtual void DoInit() { }

    protected virtual void DoShow() { }

    protected virtual void DoHide() { }

    protected virtual void DoTop() { }

    public void Show()
    {
        isShowing = true;
        Node.SetActive(true);
        WindowManager.inst.AddWindow(this);
        DoShow();
        UtilsEvent.Excute(OnShow);
    }

    /// <summary>Closes the window; the window on top afterwards is notified before this one's
    /// <see cref="DoHide"/> and <see cref="OnHide"/>, even if this one was not listed.</summary>
    public void Hide()
    {
        isShowing = false;
        Node.SetActive(false);
        WindowManager.inst.RemoveWindow(this);
        DoHide();
        UtilsEvent.Excute(OnHide);
    }

    public void ShowByTransform(Action? _OnEnd, TransformType tfType) =>
        WindowTransformManager.inst.PlayTransform(this, _OnEnd, tfType);

    /// <summary>Closes the window by sliding in the one directly below it; alone (or not on top)
    /// it closes at once.</summary>
    public void HideByTransform(Action? _OnEnd, TransformType tfType)
    {
        var manager = WindowManager.inst;
        if (isTop && manager.GetWindow(manager.WindowCount - 2) is { } below && below != null)
        {
            WindowTransformManager.inst.PlayTransform(below, () =>
            {
                Hide();
                UtilsEvent.Excute(_OnEnd);
            }, tfType);
            return;
        }
        Hide();
        UtilsEvent.Excute(_OnEnd);
    }

    public void NotifyOnTop()
    {
        DoTop();
        UtilsEvent.Excute(OnTop);
    }

    public void SetActive(Node? go, bool isActive)
    {
        if (go != null) go.SetActive(isActive);
    }

    public void SetActive(Component? com, bool isActive)
    {
        if (com != null) com.Node.SetActive(isActive);
    }

    /// <summary>The click callback of the pointer listener on the component's object, replacing any earlier one.</summary>
    public void SetOnClick(Component? com, UIEventTriggerListener.VoidDelegate? callBack) => UtilsUI.SetOnClick(com, callBack);

    public void SetOnClick(Node? go, UIEventTriggerListener.VoidDelegate? callBack) => UtilsUI.SetOnClick(go, callBack);

    /// <summary>Replaces the click component's own <see cref="QelClickComponent.OnClick"/>, keeping
    /// its sound and cool-down; no listener is added.</summary>
    public void SetOnClick(QelClickComponent? com, Action? callBack)
    {
        if (com != null) com.OnClick = callBack == null ? null : _ => callBack();
    }

    public void SetSprite(Image? sp, Sprite? _sp) => UtilsUI.SetSprite(sp, _sp);

    public void SetText(Label? lab, string? txt) => UtilsUI.SetText(lab, txt);

    public void SetText(Label? lab, int txt) => UtilsUI.SetText(lab, txt);

    public void SetTexture(RawImage? ui_tex, Texture? tex) => UtilsUI.SetTexture(ui_tex, tex);

    /// <summary>The component of type T on the child at <paramref name="path"/>, for the field
    /// <paramref name="field"/> of a binding base. A template that lacks the path or the component
    /// does not match its binding: that stops the binding with an error naming window, field and path.</summary>
    protected T Bind<T>(string path, string field) where T : class
    {
        var node = BindNode(path, field);
        return node.GetComponent<T>()
            ?? throw new WindowBindingException($"Window {GetType().Name} on '{Node.Path}': field '{field}' wants a {typeof(T).Name} on '{path}', which has none.");
    }

    /// <summary>The child node at <paramref name="path"/> for a scene-object field of a binding base.</summary>
    protected Node BindNode(string path, string field) =>
        Node.Find(path)
        ?? throw new WindowBindingException($"Window {GetType().Name} on '{Node.Path}': field '{field}' has no node at path '{path}'.");
}
