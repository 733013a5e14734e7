using System.Globalization;
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Resources;

namespace TwentyFour.Game.Anim;

/// <summary>Hands out pooled explosions by id: the template "Bowns/bown{id}" copied once per
/// explosion that is playing at the same time, under one parent.</summary>
public sealed class BownManager : SingerObject<BownManager>
{
    public string path = "Bowns/bown";
    public List<int> ids = new();
    public Node? parent;
    public int effDepth;

    public void Init(Node? parent, int effDepth)
    {
        this.parent = parent;
        this.effDepth = effDepth;
    }

    /// <summary>An explosion of <paramref name="id"/> at <paramref name="pos"/> (local to the parent
    /// when <paramref name="isLocal"/>, else world); none, with an error, when there is no such explosion.</summary>
    public BownEffect? GetBown(int id, Vector3 pos, bool isLocal)
    {
        if (!ids.Contains(id)) ids.Add(id);
        var template = Resources.Load<Node>(path + id.ToString(CultureInfo.InvariantCulture));
        var obj = SceneObjectPoolManager.inst.GetSceneObjectFromPool(template, Key(id), parent);
        if (obj == null)
        {
            Log.Error($"There is no burst effect {id}.");
            return null;
        }
        if (parent != null)
        {
            obj.SetParent(parent, worldPositionStays: false);
            obj.Layer = parent.Layer;
        }
        if (isLocal) obj.LocalPosition = pos;
        else obj.Position = pos;
        var effect = obj.GetOrAddComponent<BownEffect>();
        effect.id = id;
        return effect;
    }

    public void ReturnPool(BownEffect? ef)
    {
        if (ef == null) return;
        SceneObjectPoolManager.inst.ReturnSceneObjectPool(ef.Node, Key(ef.id));
    }

    /// <summary>Takes back every explosion handed out, of every id asked for so far.</summary>
    public void ReturnEffectsToPool()
    {
        for (var i = 0; i < ids.Count; i++) SceneObjectPoolManager.inst.ReturnAllObjes(Key(ids[i]));
    }

    private static string Key(int id) => "bown" + id.ToString(CultureInfo.InvariantCulture);
}
