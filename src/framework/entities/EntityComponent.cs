using QZ.Engine;
using QZ.Engine.Layouts;
using QZ.Engine.Scene;
using QZ.Engine.Timing;
using QZ.Framework.Resources;

namespace QZ.Framework.Entities;

/// <summary>Shows entities from their layouts under ids that the caller chooses, and pools the hidden ones.</summary>
public sealed class EntityComponent : Service
{
    private readonly Dictionary<int, Showing> _loading = [];
    private readonly OrderedDictionary<int, EntityLogic> _shown = [];
    private readonly List<EntityLogic> _updating = [];

    public string[] GroupNames { get; set; } = [];

    /// <summary>The shown entities, oldest first.</summary>
    public IReadOnlyList<EntityLogic> Entities => _shown.Values;

    internal override ServiceOrder Order => ServiceOrder.Entities;

    private EntityGroup[] Groups =>
        field ??= [.. GroupNames.Select(name => new EntityGroup(name, new Node($"Entity Group - {name}", Node)))];

    public EntityLogic? Find(int id) => _shown.GetValueOrDefault(id);

    public bool IsLoading(int id) => _loading.ContainsKey(id);

    /// <summary>
    /// Shows the entity in the next frame, and then pushes <see cref="EntityShown"/> or <see cref="EntityShowFailed"/>.
    /// </summary>
    /// <param name="logicType">An <see cref="EntityLogic"/>; it is added unless the layout's root carries one.</param>
    /// <exception cref="FrameworkException">The group does not exist, or the id is taken.</exception>
    public void Show(int id, Type logicType, string assetName, string groupName, int priority = 0, object? userData = null)
    {
        var group = Array.Find(Groups, known => known.Name == groupName)
            ?? throw new FrameworkException($"There is no entity group '{groupName}'.");
        var showing = new Showing(id, logicType, assetName, group, userData);
        if (_shown.ContainsKey(id) || !_loading.TryAdd(id, showing))
        {
            throw new FrameworkException($"There is an entity with the id '{id}' already.");
        }

        Services.Get<ResourceComponent>().Load<Layout>(
            assetName,
            layout => Arrive(showing, () => Enter(showing, layout)),
            error => Arrive(showing, () => Fail(showing, error)),
            priority);
    }

    /// <summary>Hides the entity of that id, or calls off its load. An unknown id is ignored.</summary>
    public void Hide(int id, object? userData = null)
    {
        if (!_loading.Remove(id) && Find(id) is { } entity)
        {
            Hide(entity, userData);
        }
    }

    /// <summary>Hides the entity, and first those attached to it, inside this call.</summary>
    public void Hide(EntityLogic entity, object? userData = null)
    {
        if (!entity.IsShown)
        {
            return;
        }

        entity.IsShown = false;
        foreach (var child in _shown.Values.Where(other => other.Owner == entity).ToList())
        {
            Hide(child, userData);
        }

        Detach(entity.Id, userData);
        _shown.Remove(entity.Id);
        Log.Guard(() => entity.OnHide(IsStopped, userData));
        entity.Node.Parent = entity.Group.Node;
        entity.Group.Pool.Return(entity);
    }

    /// <summary>Calls off every load and hides every entity.</summary>
    public void HideAll()
    {
        _loading.Clear();
        foreach (var entity in _shown.Values.ToList())
        {
            Hide(entity);
        }
    }

    /// <param name="parentPath">The owner's descendant that takes the child; by default its root.</param>
    public void Attach(int childId, int ownerId, string? parentPath = null, object? userData = null)
    {
        var (child, owner) = (Get(childId), Get(ownerId));
        var parentNode = string.IsNullOrEmpty(parentPath) ? owner.Node : owner.Node[parentPath];
        if (parentNode.IsWithin(child.Node))
        {
            throw new FrameworkException($"Entity '{childId}' can not be attached to a part of itself.");
        }

        Detach(childId, userData);
        child.Owner = owner;
        owner.OnAttached(child, parentNode, userData);
        child.OnAttachTo(owner, parentNode, userData);
    }

    public void Detach(int childId, object? userData = null)
    {
        if (Find(childId) is { Owner: { } owner } child)
        {
            child.Owner = null;
            Log.Guard(() => owner.OnDetached(child, userData));
            Log.Guard(() => child.OnDetachFrom(owner, userData));
        }
    }

    internal override void Update()
    {
        foreach (var group in Groups)
        {
            group.Pool.RecycleReturned();
        }

        _updating.Clear();
        _updating.AddRange(_shown.Values);
        foreach (var entity in _updating)
        {
            if (entity.IsShown)
            {
                Log.Guard(entity, static logic => logic.OnUpdate(Clock.Delta, Clock.RealDelta));
            }
        }
    }

    private protected override void OnStop() => HideAll();

    private static EntityLogic Instantiate(Showing showing, Layout layout)
    {
        var root = layout.Instantiate(showing.Group.Node);
        var entity = root.Components.FirstOrDefault(showing.LogicType.IsInstanceOfType)
            ?? root.Add((Component)Activator.CreateInstance(showing.LogicType, nonPublic: true)!);
        return (EntityLogic)entity;
    }

    private EntityLogic Get(int id) => Find(id) ?? throw new FrameworkException($"There is no entity with the id '{id}'.");

    /// <summary>Goes on with a load unless it was called off; its id may by now belong to a newer one.</summary>
    private void Arrive(Showing showing, Action goOn)
    {
        if (!ReferenceEquals(_loading.GetValueOrDefault(showing.Id), showing))
        {
            return;
        }

        _loading.Remove(showing.Id);
        try
        {
            goOn();
        }
        catch (Exception error)
        {
            Fail(showing, error.Message);
        }
    }

    private void Enter(Showing showing, Layout layout)
    {
        var spare = showing.Group.Pool.Take(showing.AssetName, showing.LogicType);
        var entity = spare ?? Instantiate(showing, layout);
        (entity.Id, entity.AssetName, entity.Group) = (showing.Id, showing.AssetName, showing.Group);
        if (spare is null)
        {
            Log.Guard(() => entity.OnInit(showing.UserData));
        }

        entity.IsShown = true;
        _shown.Add(showing.Id, entity);
        Log.Guard(() => entity.OnShow(showing.UserData));
        Push(new EntityShown { AssetName = showing.AssetName, EntityId = showing.Id, Entity = entity, UserData = showing.UserData });
    }

    private void Fail(Showing showing, string cause)
    {
        var error = $"Can not show entity '{showing.AssetName}'. {cause}";
        Log.Error(error);
        Push(new EntityShowFailed
        {
            AssetName = showing.AssetName,
            EntityId = showing.Id,
            Error = error,
            UserData = showing.UserData,
        });
    }

    private sealed record Showing(int Id, Type LogicType, string AssetName, EntityGroup Group, object? UserData);
}
