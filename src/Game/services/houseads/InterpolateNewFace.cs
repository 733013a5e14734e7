using TwentyFour.Engine.Resources;
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Anim;
using TwentyFour.Game.Data;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Services;

/// <summary>What the house-ad views share in showing a record: its texts in the current language,
/// its new, hot and AD marks, its pictures, and the motions that answer a new record.</summary>
public static class InterpolateNewFace
{
    public const float PulseSeconds = 0.7f;

    public static void WriteTexts(InterpolateNew? record, Label? title, Label? des)
    {
        if (record is null) return;
        UtilsUI.SetText(title, InterpolateNewText.Title(record));
        UtilsUI.SetText(des, InterpolateNewText.Des(record));
    }

    public static void ShowMarks(InterpolateNew record, Node? state1, Node? state2, Node? adIcon)
    {
        UtilsSceneObject.SetActive(state1, record.state == (int)InterpolateNewMgr.State.New);
        UtilsSceneObject.SetActive(state2, record.state == (int)InterpolateNewMgr.State.Hot);
        UtilsSceneObject.SetActive(adIcon, record.adIcon == 1);
    }

    /// <summary>Loads the icon, and the big picture when the view has one.</summary>
    public static void LoadPictures(InterpolateNew record, RawImage? icon, RawImage? bigPic, Action? onLoaded)
    {
        var manager = InterpolateNewMgr.inst;
        InterpolateNewPictures.Load(manager.IconAddress(record.id), icon, onLoaded);
        if (bigPic != null) InterpolateNewPictures.Load(manager.BigPicAddress(record.id), bigPic, onLoaded, ImageDecoder.PictureSide);
    }

    /// <summary>The install button breathes so the eye finds it: its holder scales, so the
    /// button's own squash on a press stays free.</summary>
    public static void Pulse(QelButton? button)
    {
        var holder = button == null ? null : button.Node.Parent;
        if (holder == null) return;
        var tw = QelTweenScale.Scale(holder, Vector3.One, new Vector3(1.06f, 1.06f, 1f), PulseSeconds, easeType: EaseType.EaseInOutSine);
        if (tw != null) tw.playType = PlayType.Pingpong;
    }

    /// <summary>A new record pops in, after <paramref name="delay"/> seconds.</summary>
    public static void Pop(Node? node, float from = 0.85f, float delay = 0f)
    {
        if (node == null) return;
        var small = new Vector3(from, from, 1f);
        node.LocalScale = small;
        QelTweenScale.Scale(node, small, Vector3.One, 0.3f, _delay: delay, easeType: EaseType.BackOut);
    }
}
