/*
 * Tells LoadingLayer, through UpdateResourceEventArgs, which stage was reached; it ignores
 * CloseForm, ShowVideo and BackLogin.
 */
namespace QZ.Shell.Startup;

/// <summary>The stages of the start-up road.</summary>
public enum UpdateResourceEventType
{
    UpdateBuildInfo = 0,
    UpdateResourceFile = 1,
    CheckResourceFile = 2,
    UpdateResource = 3,
    LoadResource = 4,
    CloseForm = 5,
    ShowVideo = 6,
    BackLogin = 7,
    LoadResourceFinish = 8,
    CloseLoading = 9,
}
