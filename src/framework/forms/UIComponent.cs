using System.Globalization;
using QZ.Engine;
using QZ.Engine.Layouts;
using QZ.Engine.Scene;
using QZ.Engine.Timing;
using QZ.Framework.Pools;
using QZ.Framework.Resources;

namespace QZ.Framework.Forms;

/// <summary>Opens forms from their layouts into groups, updates them, and keeps the closed ones for the next time.</summary>
public sealed class UIComponent : Service
{
    private const string InstancesName = "UI Form Instances";
    private const int LoadPriority = 50;

    private readonly InstancePool<FormLogic> _pool = new();
    private readonly List<Opening> _loading = [];
    private readonly List<FormLogic> _open = [];
    private readonly List<FormLogic> _updating = [];
    private List<FormGroup>? _groups;
    private Node? _instances;
    private int _lastSerialId;

    /// <summary>The groups, each as name and depth: "Second:2".</summary>
    public string[] GroupDepths { get; set; } = [];

    /// <summary>The <see cref="FormGroupHelper"/> to put on each group's node, if any.</summary>
    public string GroupHelperTypeName { get; set; } = "";

    public IReadOnlyList<FormGroup> Groups => _groups ?? CreateGroups();

    /// <summary>The node that holds the groups' nodes, and so every form. The scene may give it; else it is made.</summary>
    public Node Instances => _instances ??= Node.Find(InstancesName) ?? NewInstances();

    /// <summary>The open forms of all groups, oldest first.</summary>
    public IReadOnlyList<FormLogic> Forms => _open;

    internal override ServiceOrder Order => ServiceOrder.Forms;

    public FormGroup? FindGroup(string name) => Groups.FirstOrDefault(group => group.Name == name);

    /// <summary>The newest open form of that layout, or null.</summary>
    public FormLogic? Find(string assetName) => _open.FindLast(form => form.AssetName == assetName);

    public bool IsLoading(string assetName) => _loading.Exists(opening => opening.AssetName == assetName);

    /// <summary>Calls off the openings of that layout that are still on their way; they push no event.</summary>
    public void CancelOpening(string assetName) => _loading.RemoveAll(opening => opening.AssetName == assetName);

    /// <summary>
    /// Opens the form in the next frame, and then pushes <see cref="FormOpened"/> or <see cref="FormOpenFailed"/>.
    /// </summary>
    /// <returns>The serial id that the event will carry.</returns>
    public int Open(string assetName, string groupName, bool pausesCovered = false, object? userData = null)
    {
        var opening = new Opening(++_lastSerialId, assetName, groupName, pausesCovered, userData);
        _loading.Add(opening);
        Services.Get<ResourceComponent>()
            .Load<Layout>(assetName, layout => Show(opening, layout), error => Fail(opening, error), LoadPriority);
        return opening.SerialId;
    }

    /// <summary>Closes the form inside this call. One that is closed already is left alone.</summary>
    public void Close(FormLogic form, object? userData = null)
    {
        if (!form.IsOpen)
        {
            return;
        }

        form.IsOpen = false;
        _open.Remove(form);
        form.Group.Remove(form);
        Log.Guard(() => form.OnClose(IsStopped, userData));
        _pool.Return(form);
        if (!IsStopped)
        {
            form.Group.Refresh();
        }
    }

    /// <summary>Brings an open form to the top of its group.</summary>
    public void Refocus(FormLogic form, object? userData = null)
    {
        if (form.IsOpen)
        {
            form.Group.PutOnTop(form);
            form.Group.Refresh();
            Log.Guard(() => form.OnRefocus(userData));
        }
    }

    internal override void Update()
    {
        _pool.RecycleReturned();
        _updating.Clear();
        _updating.AddRange(_open);
        foreach (var form in _updating)
        {
            if (form.IsOpen && !form.IsPaused)
            {
                Log.Guard(form, static logic => logic.OnUpdate(Clock.Delta, Clock.RealDelta));
            }
        }
    }

    private protected override void OnStop()
    {
        _loading.Clear();
        while (_open is [.., var newest])
        {
            Close(newest);
        }
    }

    protected override void OnFirstFrame() => _ = Groups;

    private static FormLogic Instantiate(Opening opening, Layout layout, FormGroup group)
    {
        var root = layout.Instantiate(group.Node);
        if (root.TryGet<FormLogic>() is { } form)
        {
            form.AssetName = opening.AssetName;
            return form;
        }

        root.Destroy();
        throw new FrameworkException("The root of its layout carries no form.");
    }

    private List<FormGroup> CreateGroups() => _groups = [.. GroupDepths.Select(entry => CreateGroup(entry, Instances))];

    private Node NewInstances()
    {
        var instances = new Node(InstancesName, Node);
        instances.Stretch();
        return instances;
    }

    private FormGroup CreateGroup(string entry, Node instances)
    {
        if (entry.Split(':') is not [var name, var number] || !int.TryParse(number, CultureInfo.InvariantCulture, out var depth))
        {
            throw new FrameworkException($"'{entry}' is not a group's name and depth, such as 'Second:2'.");
        }

        var node = new Node($"UI Group - {name}", instances);
        node.Stretch();
        if (GroupHelperTypeName != "")
        {
            node.Add(Create<FormGroupHelper>(GroupHelperTypeName)).SetDepth(depth);
        }

        return new FormGroup(name, depth, node);
    }

    private void Show(Opening opening, Layout layout)
    {
        if (!_loading.Remove(opening))
        {
            return;
        }

        try
        {
            var group = FindGroup(opening.GroupName) ?? throw new FrameworkException($"There is no group '{opening.GroupName}'.");
            var spare = _pool.Take(opening.AssetName);
            Enter(spare ?? Instantiate(opening, layout, group), isNew: spare is null, opening, group);
        }
        catch (Exception error)
        {
            Fail(opening, error.Message);
        }
    }

    private void Enter(FormLogic form, bool isNew, Opening opening, FormGroup group)
    {
        (form.SerialId, form.Group, form.PausesCovered) = (opening.SerialId, group, opening.PausesCovered);
        (form.IsCovered, form.IsPaused, form.Place) = (false, false, -1);
        if (isNew)
        {
            Log.Guard(() => form.OnInit(opening.UserData));
        }

        form.IsOpen = true;
        _open.Add(form);
        group.PutOnTop(form);
        Log.Guard(() => form.OnOpen(opening.UserData));
        group.Refresh();
        Push(new FormOpened { AssetName = form.AssetName, SerialId = form.SerialId, Form = form, UserData = opening.UserData });
    }

    private void Fail(Opening opening, string cause)
    {
        _loading.Remove(opening);
        var error = $"Can not open form '{opening.AssetName}'. {cause}";
        Log.Error(error);
        Push(new FormOpenFailed
        {
            AssetName = opening.AssetName,
            SerialId = opening.SerialId,
            GroupName = opening.GroupName,
            Error = error,
            UserData = opening.UserData,
        });
    }

    private sealed record Opening(int SerialId, string AssetName, string GroupName, bool PausesCovered, object? UserData);
}
