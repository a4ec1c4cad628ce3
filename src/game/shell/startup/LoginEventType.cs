/*
 * Gives LoginEventArgs its EventType, by which a listener tells one stage of signing in from
 * another; the numbers are written out.
 */
namespace QZ.Shell.Startup;

/// <summary>The stages of signing in.</summary>
public enum LoginEventType
{
    InitResourceEnd = 0,
    LoginIn = 1,
    LoginOut = 2,
    InitGameEnd = 3,
    ReLogin = 4,
    ChooseArea = 5,
    EntryGameEnd = 6,
    HideLoading = 7,
    ThirdPartyLogin = 8,
    LoginSuc = 9,
    LoginGetAllData = 10,
    Reconnected = 11,
    ChangeAccount = 12,
    ChangeAccountSuccess = 13,
    ShowHome = 14,
}
