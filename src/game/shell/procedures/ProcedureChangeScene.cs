/*
 * Clears away sounds, entities and scenes on entry, starts loading the scene whose id lies in the
 * machine's data, and waits. The SceneLoaded handler raises m_IsChangeSceneComplete, and OnUpdate,
 * seeing it, changes state. The id must be stored under NextSceneId before this procedure is
 * entered.
 */
using System.Globalization;
using QZ.Engine;
using QZ.Foundation;
using QZ.Framework.Procedures;
using QZ.Framework.Scenes;
using QZ.Main;

namespace QZ.Shell.Procedures;

/// <summary>Swaps the loaded scenes for the one named by "NextSceneId", and goes on to the menu or to the game.</summary>
public sealed class ProcedureChangeScene : ProcedureBase
{
    private const int MenuSceneId = 1;

    private bool m_ChangeToMenu;
    private bool m_IsChangeSceneComplete;

    public override bool UseNativeDialog => false;

    public int BackgroundMusicId { get; private set; }

    protected override void OnEnter(ProcedureMachine owner)
    {
        // Left true by an earlier visit, the flag would let OnUpdate move on before the new scene
        // has come.
        m_IsChangeSceneComplete = false;
        // Subscribed before Load, so no news is missed; OnLeave in the base ends it.
        ListenToScene();
        GameEntry.Sound.StopAll();
        GameEntry.Entity.HideAll();
        GameEntry.Scene.UnloadAll();
        GameEntry.Base.ResetGameSpeed();

        var sceneId = owner.GetData<int>(Constant.ProcedureData.NextSceneId);
        // Id 1 leads to ProcedureMenu, any other, such as 2, to ProcedureMain.
        m_ChangeToMenu = sceneId == MenuSceneId;
        if (GameEntry.DataTable.GetDataTable<QZSceneInfo>()[sceneId] is not { } scene)
        {
            Log.Warning($"Can not load scene '{sceneId}' from data table.");
            return;
        }

        // The last argument marks the load as this procedure's own, which ListenToOwn checks.
        GameEntry.Scene.Load(AssetUtility.GetSceneAsset(scene.AssetName), QZConstant.AssetPriority.SceneAsset, this);
        BackgroundMusicId = scene.BackgroundMusicId;
    }

    protected override void OnUpdate(ProcedureMachine owner, float elapseSeconds, float realElapseSeconds)
    {
        if (!m_IsChangeSceneComplete)
        {
            return;
        }

        if (m_ChangeToMenu)
        {
            ChangeState<ProcedureMenu>(owner);
        }
        else
        {
            ChangeState<ProcedureMain>(owner);
        }
    }

    private void ListenToScene()
    {
        ListenToOwn<SceneLoaded>(e =>
        {
            Log.Info($"Load scene '{e.AssetName}' OK.");
            // Only noted here; the change of state is left to OnUpdate.
            m_IsChangeSceneComplete = true;
        });
        ListenToOwn<SceneLoadFailed>(e => Log.Error($"Load scene '{e.AssetName}' failure, error message '{e.Error}'."));
        ListenToOwn<SceneLoadProgressed>(e =>
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"Load scene '{e.AssetName}' update, progress '{e.Progress:P2}'.")));
        ListenToOwn<SceneDependencyLoaded>(e =>
            Log.Info($"Load scene '{e.AssetName}' dependency asset '{e.DependencyName}', count '{e.LoadedCount}/{e.TotalCount}'."));
    }
}
