using System.Numerics;
using QZ.Engine.Animation;
using QZ.Engine.Scene;
using QZ.Engine.UI;

namespace QZ.UI.Pagers;

/// <summary>A row of cards around a front card; the others are shifted, shrunk and faded by their distance from it.</summary>
public sealed partial class QZCardView : Component
{
    private const int DemonstrationCards = 3;

    public TopChangeEvent? onTopChanged;

    [FromLayout] public Node? template;

    /// <summary>If given, each card gets a copy of it as a companion, beside the template.</summary>
    [FromLayout] public Node? pageTemplate;

    /// <summary>Of a card one step from the front.</summary>
    [FromLayout] public Vector2 offset = new(100, 0);

    [FromLayout] public bool IfLoop;
    [FromLayout] public bool m_IsScale;
    [FromLayout] public float m_ReduceScale = 0.2f;
    [FromLayout] public bool m_ChangeAlpha = true;
    [FromLayout] public bool m_ChangeColor = true;

    /// <summary>Takes scale and displacement from the two curves, which run over the distance from the front.</summary>
    [FromLayout] public bool m_UseCurve;

    [FromLayout] public Curve? ScaleCurve;
    [FromLayout] public Curve? PosCurve;

    private readonly List<Card> cards = [];
    private readonly Stack<Node> cache = [];
    private bool mDisableDrag;

    /// <summary>The position in the row, in cards.</summary>
    private float current;

    private Node? top;

    public delegate void TopChangeEvent(Node card, int index);

    private int TopIndex => cards.FindIndex(card => card.root == top);

    /// <summary>Adds a card at the end. It takes its place with the next <see cref="Refresh"/>.</summary>
    public Node Spawn(string name)
    {
        var root = cache.TryPop(out var spare) ? spare : template!.Clone(Node);
        (root.Name, root.Parent) = (name, Node);
        cards.Add(new Card(Reset(root), pageTemplate is null ? null : Reset(pageTemplate.Clone(pageTemplate.Parent))));
        return root;
    }

    public void Remove(string name)
    {
        if (cards.Find(card => card.root.Name == name) is { } card)
        {
            var wasTop = card.root == top;
            PutAway(card);
            if (wasTop)
            {
                Refresh();
            }
        }
    }

    public void ClearToCache() => Array.ForEach([.. cards], PutAway);

    public void Clear()
    {
        foreach (var (root, page) in cards)
        {
            root.Destroy();
            page?.Destroy();
        }

        cards.Clear();
        (top, mDisableDrag, draging) = (null, false, false);
    }

    public void BringUp(string card)
    {
        if (cards.FindIndex(each => each.root.Name == card) is >= 0 and var index)
        {
            Tween.StopAll(this);
            current = index;
            Refresh();
        }
    }

    public Node? SetCardName(int _index, string _name)
    {
        var root = cards.ElementAtOrDefault(_index)?.root;
        root?.Name = _name;
        return root;
    }

    public Node? GetCardByName(string _name) => cards.Find(card => card.root.Name == _name)?.root;

    public Node? GetTop() => top;

    /// <summary>Takes the front card out of the row to a point of the stage, and hides the rest.</summary>
    public void Move(Vector2 offset, float scale, float duration)
    {
        if (top is not null)
        {
            Tween.StopAll(top);
            SetMovedOut(true);
            top.MoveToWorld(offset, duration).Eased(Ease.Linear);
            top.ScaleTo(scale, duration).Eased(Ease.Linear);
        }
    }

    public void MoveBack(float duration)
    {
        if (top is not null)
        {
            Tween.StopAll(top);
            top.MoveTo(top.LocalPosition - top.Offset, duration).Eased(Ease.Linear);
            top.ScaleTo(1, duration).Eased(Ease.Linear).WhenDone(() =>
            {
                SetMovedOut(false);
                Refresh();
            });
        }
    }

    public void AutoRefresh() => Refresh();

    public void HandRefresh() => Refresh();

    /// <summary>Lays the cards out, unless the front card is moved out.</summary>
    /// <param name="isInvoke">Whether <see cref="onTopChanged"/> hears of the front card, changed or not.</param>
    public void Refresh(bool isInvoke = true)
    {
        if (mDisableDrag || cards.Count == 0)
        {
            return;
        }

        var last = cards.Count - 1;
        current = !IfLoop ? Math.Clamp(current, 0, last) : current >= cards.Count ? 0 : current < -1 ? last : current;
        var farthestFirst = cards
            .Select((card, i) => (card.root, Steps: StepsTo(i)))
            .OrderByDescending(card => Math.Abs(card.Steps))
            .ToList();
        foreach (var (root, steps) in farthestFirst)
        {
            Place(root, steps);
        }

        var hasFront = IsInFront(farthestFirst[^1].Steps);
        top = hasFront ? farthestFirst[^1].root : top;
        SetAlpha();
        if (hasFront && isInvoke)
        {
            onTopChanged?.Invoke(top!, TopIndex);
        }
    }

    public void SetAlpha()
    {
        var front = Math.Max(TopIndex, 0);
        for (var i = 0; i < cards.Count && m_ChangeAlpha; i++)
        {
            cards[i].root.GetOrAdd<CanvasGroup>().Alpha = Math.Abs(i - front) switch
            {
                0 => 1,
                1 => 0.7f,
                _ => 0.5f,
            };
        }
    }

    protected override void OnCreated() => template?.Active = false;

    protected override void OnFirstFrame()
    {
        ResetAutoChangeTime();
        for (var i = 0; i < DemonstrationCards; i++)
        {
            Spawn($"Test-{i}");
        }

        Refresh(isInvoke: false);
    }

    private static bool IsInFront(float steps) => Math.Abs(steps) < 0.5f;

    private static Node Reset(Node node)
    {
        (node.LocalPosition, node.Scale, node.Rotation, node.Active) = (Vector2.Zero, Vector2.One, 0, true);
        return node;
    }

    /// <summary>How far a card is from the front; in a loop, by the shorter way.</summary>
    private float StepsTo(int index)
    {
        var steps = index - current;
        return IfLoop && Math.Abs(steps) >= cards.Count / 2f ? steps - Math.Sign(steps) * cards.Count : steps;
    }

    private void Place(Node card, float steps)
    {
        var distance = Math.Abs(steps);
        if (m_IsScale)
        {
            card.Scale = new Vector2(Along(ScaleCurve) ?? Math.Clamp(1 - distance * m_ReduceScale, 0, 1));
        }

        card.Offset = offset * Math.Sign(steps) * (Along(PosCurve) ?? distance);
        card.Index = int.MaxValue;
        foreach (var button in card.All<Button>().Where(button => button.Interactable))
        {
            button.Enabled = IsInFront(steps);
        }

        float? Along(Curve? curve) => m_UseCurve ? curve?.ValueAt(distance) : null;
    }

    private void PutAway(Card card)
    {
        (card.root.Active, card.root.Parent) = (false, Node.Parent);
        cache.Push(card.root);
        cards.Remove(card);
        top = card.root == top ? null : top;
        ResetAutoChangeTime();
    }

    private void SetMovedOut(bool isOut)
    {
        mDisableDrag = isOut;
        cards.ForEach(card => card.root.Active = !isOut || card.root == top);
        pageTemplate?.Parent?.Active = !isOut;
    }

    public sealed record Card(Node root, Node? page);
}
