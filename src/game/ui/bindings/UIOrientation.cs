/*
 * Lays nodes out by copying from template nodes. OnCreated indexes both templates by path and
 * finds the node for each path once, so nodes added later are not moved. Being enabled applies the
 * screen's orientation; callers turn it later with the Do methods, or with the On routines, which
 * wait for a fixed step first. An orientation copies the whole placement and then runs the
 * callback, while a hand copies positions only, out of the template of the current orientation.
 */
using QZ.Engine.Drawing;
using QZ.Engine.Scene;
using QZ.Engine.Timing;
using QZ.Platform;

namespace QZ.UI.Bindings;

public enum LeftRightHand
{
    Left = 1,
    Right = 2,
}

/// <summary>
/// Moves the nodes below it to where their namesakes stand in the child "PORTRAIT" or "LANDSCAPE". Such a template may hold
/// "LEFT" and "RIGHT", with positions for either hand.
/// </summary>
public sealed class UIOrientation : Component
{
    public const string PORTRAIT = "PORTRAIT";
    public const string LANDSCAPE = "LANDSCAPE";
    public const string LEFT = "LEFT";
    public const string RIGHT = "RIGHT";

    // Parents come before their children in each, so that a child is placed once its parent has moved.
    private readonly OrderedDictionary<string, Node> mPortraitDic = [];
    private readonly OrderedDictionary<string, Node> mLandscapeDic = [];
    private readonly Dictionary<string, Node> mContentsDic = [];
    private Orientation mOrientation = Orientation.PORTRAIT;
    private LeftRightHand mLeftRightHand = LeftRightHand.Right;
    private Action? mCallbreak;

    /// <summary>The way the screen lies now.</summary>
    public static Orientation OfScreen => Screen.Size.X > Screen.Size.Y ? Orientation.LANDSCAPE : Orientation.PORTRAIT;

    /// <summary>
    /// Follows mOrientation, so that field must be set before a template is read.
    /// </summary>
    private OrderedDictionary<string, Node> Template => mOrientation == Orientation.LANDSCAPE ? mLandscapeDic : mPortraitDic;

    public Orientation GetOrientation() => mOrientation;

    public LeftRightHand GetLeftRightHand() => mLeftRightHand;

    /// <summary>Notes the way the screen lies, and moves nothing.</summary>
    public void CheckOrientation() => mOrientation = OfScreen;

    public void DoPortrait() => Apply(Orientation.PORTRAIT);

    public void DoLandscape() => Apply(Orientation.LANDSCAPE);

    public IEnumerable<Wait> OnPortrait() => ApplyLater(Orientation.PORTRAIT);

    public IEnumerable<Wait> OnLandscape() => ApplyLater(Orientation.LANDSCAPE);

    public void DoLeft() => Apply(LeftRightHand.Left);

    public void DoRight() => Apply(LeftRightHand.Right);

    /// <summary>
    /// Applying an orientation does not consult the noted hand, so this puts the hand's positions
    /// back afterwards.
    /// </summary>
    public void CheckLeftRight() => Apply(mLeftRightHand);

    /// <param name="callback">Runs whenever an orientation has been applied.</param>
    public void SetCallBreak(Action? callback) => mCallbreak = callback;

    public void DoCallBreak() => mCallbreak?.Invoke();

    protected override void OnCreated()
    {
        Index(Node.Find(PORTRAIT), "", mPortraitDic);
        Index(Node.Find(LANDSCAPE), "", mLandscapeDic);
        foreach (var key in mPortraitDic.Keys.Concat(mLandscapeDic.Keys))
        {
            // A node that only a hand's template names can be moved too.
            var path = key.Split('/', 2) is [LEFT or RIGHT, var rest] ? rest : key;
            // For "LEFT/Menu/Play" this tries that path and "Menu/Play". Without a hand both are
            // the same, and TryAdd drops the second.
            foreach (var each in (string[])[key, path])
            {
                if (Node.Find(each) is { } content)
                {
                    mContentsDic.TryAdd(each, content);
                }
            }
        }
    }

    protected override void OnEnabled() => Apply(OfScreen);

    protected override void OnFirstFrame() => CheckOrientation();

    private static void Index(Node? parent, string prefix, OrderedDictionary<string, Node> template)
    {
        foreach (var child in parent?.Children ?? [])
        {
            // A nested template root is not recorded itself, and paths start anew below it.
            var isRoot = child.Name is PORTRAIT or LANDSCAPE;
            if (!isRoot)
            {
                // Of two namesakes on the same path the first is kept.
                template.TryAdd(prefix + child.Name, child);
            }

            Index(child, isRoot ? "" : $"{prefix}{child.Name}/", template);
        }
    }

    /// <summary>
    /// Adds up the rotations from the node to the root.
    /// </summary>
    private static float WorldRotation(Node? node) => node is null ? 0 : node.Rotation + WorldRotation(node.Parent);

    private IEnumerable<Wait> ApplyLater(Orientation orientation)
    {
        yield return ShareWait.FixedStep;
        Apply(orientation);
    }

    private void Apply(Orientation orientation)
    {
        mOrientation = orientation;
        foreach (var (key, model) in Template)
        {
            if (mContentsDic.TryGetValue(key, out var content))
            {
                (content.Scale, content.ExtraSize) = (model.Scale, model.ExtraSize);
                // Rotation is relative to the parent, so the parent's share is taken off: a model
                // at 90 in the world and a content parent at 30 give 60.
                content.Rotation = WorldRotation(model) - WorldRotation(content.Parent);
                content.WorldPosition = model.WorldPosition;
            }
        }

        DoCallBreak();
    }

    private void Apply(LeftRightHand hand)
    {
        mLeftRightHand = hand;
        var side = hand == LeftRightHand.Left ? LEFT : RIGHT;
        foreach (var (key, model) in Template)
        {
            // With the left hand, "LEFT/Play" places the node "Play"; a bare "LEFT" has no second
            // part and is passed over.
            if (key.Split('/', 2) is [var first, var path] && first == side)
            {
                mContentsDic.GetValueOrDefault(path)?.WorldPosition = model.WorldPosition;
            }
        }
    }
}
