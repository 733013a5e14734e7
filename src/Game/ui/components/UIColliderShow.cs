using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Input;
using TwentyFour.Engine.Rendering;
using TwentyFour.Engine.UI;

namespace TwentyFour.Game.UI;

/// <summary>
/// A debug overlay for test builds: <see cref="ToggleKey"/> outlines in blue every graphic of the
/// canvas that receives pointer events. Put it last under the canvas so it draws above the rest;
/// it never takes the pointer itself.
/// </summary>
public sealed class UIColliderShow : Graphic
{
    public const Key ToggleKey = Key.F3;
    private const float LineWidth = 3f;
    private static readonly Color Outline = new(0.1f, 0.45f, 1f);

    public Vector2[] poses = new Vector2[4];
    public bool isShowing;

    public override Texture? MainTexture => null;

    protected override bool IsEmpty => !isShowing;

    protected override void Awake() => RaycastTarget = false;

    protected override void Update()
    {
        if (AppSettings.Current.IsTest && GameHost.Current?.Input.WentDown(ToggleKey) == true)
        {
            isShowing = !isShowing;
            SetMeshDirty();
        }
        // Outlined graphics move on their own, so the outline is rebuilt every frame it shows.
        if (isShowing) SetMeshDirty();
    }

    protected override void PopulateMesh(Mesh mesh)
    {
        var root = Node;
        while (root.Parent is not null) root = root.Parent;
        var toLocal = Node.WorldToLocal;
        AddOutlines(mesh, root, toLocal);
    }

    private void AddOutlines(Mesh mesh, Node node, in Matrix3x2 toLocal)
    {
        if (!node.ActiveInHierarchy) return;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { RaycastTarget: true, IsActiveAndEnabled: true } g || ReferenceEquals(g, this)) continue;
            node.GetWorldCorners(poses);
            for (var k = 0; k < 4; k++) poses[k] = Vector2.Transform(poses[k], toLocal);
            for (var k = 0; k < 4; k++) AddLine(mesh, poses[k], poses[(k + 1) % 4]);
            break;
        }
        for (var i = 0; i < node.ChildCount; i++) AddOutlines(mesh, node.GetChild(i), toLocal);
    }

    private static void AddLine(Mesh mesh, Vector2 a, Vector2 b)
    {
        var along = b - a;
        if (along == Vector2.Zero) return;
        var side = Vector2.Normalize(new Vector2(-along.Y, along.X)) * (LineWidth * 0.5f);
        mesh.Add(new Quad
        {
            P0 = a - side, P1 = a + side, P2 = b + side, P3 = b - side,
            C0 = Outline, C1 = Outline, C2 = Outline, C3 = Outline,
        });
    }
}
