/*
 * Init and Open let an outside owner run the protected lifecycle steps; Init comes first, since it
 * looks up the nodes that Open sets. Neither switch keeps a copy of its state in a field: a click
 * writes the opposite of the stored value, and the matching Set method then draws from the store
 * again. The home form found on opening is kept, so that it can be handed on to the screens opened
 * from here.
 */
using QZ.Engine.Scene;
using QZ.Engine.UI;
using QZ.Foundation;
using QZ.Meta.Home;
using QZ.Shell;
using QZ.UI;

namespace QZ.Meta.Settings;

/// <summary>The home screen's tab of settings: two sound switches, and the ways to the languages and the themes.</summary>
public sealed class SettingForm : MetaForm
{
    private HomeForm? mHomeForm;
    private Node mAudioOn = null!;
    private Node mAudioOff = null!;
    private Label mAudioText = null!;
    private Image mAudioImage = null!;
    private Node mSoundOn = null!;
    private Node mSoundOff = null!;

    /// <summary>
    /// With nothing stored the default counts as muted, so the switch shows off.
    /// </summary>
    private static bool IsMuted => GameEntry.Setting.GetBool(Constant.Setting.SoundMuted, true);

    /// <summary>
    /// The flag is the reverse of what its key suggests: true means that the effects are off.
    /// </summary>
    private static bool AreEffectsOff => QZDictionaryData.Instance.GetBool(Constant.Store.GamingSoundSwitch);

    public void Init(object? userData) => OnInit(userData);

    public void Open(object? userData) => OnOpen(userData);

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Bind("Center/CtnAudio/BtnAudio", OnClickAudio);
        Bind("Center/CtnAudioEffect/BtnAudioEffect", OnClickAudioEffect);
        Bind("Center/CtnLaunage/BtnLaunage", OnClickLaunage);
        Bind("Center/CtnTheme/BtnTheme", OnClickTheme);
        Bind("Center/CtnLogin/BtnLogin", OnClickLogin);
        mAudioOn = Node["Center/CtnAudio/ImgSwitchOn"];
        mAudioOff = Node["Center/CtnAudio/ImgSwitchOff"];
        mAudioText = Node.Get<Label>("Center/CtnAudio/Text");
        mAudioImage = Node.Get<Image>("Center/CtnAudio/Image");
        mSoundOn = Node["Center/CtnAudioEffect/ImgSwitchOn"];
        mSoundOff = Node["Center/CtnAudioEffect/ImgSwitchOff"];
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        mHomeForm = Opener<HomeForm>(userData, "mHomeForm is invalid when open SettingForm.");
        // Without a home form the switches are not drawn and keep the look they had.
        if (mHomeForm is not null)
        {
            SetAudioUI();
            SetEffectUI();
        }
    }

    private static void OnClickLogin() => GameEntry.UI.ShowToast("Game.Wait");

    /// <summary>
    /// Passes the home form and not this one, because LanguageForm looks for a HomeForm as its
    /// opener. ShopForm does the same.
    /// </summary>
    private void OnClickLaunage() => GameEntry.UI.OpenUIForm(UIFormId.LanguageForm, mHomeForm);

    private void OnClickTheme() => GameEntry.UI.OpenUIForm(UIFormId.ShopForm, mHomeForm);

    private void OnClickAudio()
    {
        // SetAudioUI reads the setting afresh, so the switch turns only if Mute has changed
        // SoundMuted by then.
        GameEntry.Sound.Mute(SoundExtension.SoundGroupName, !IsMuted);
        SetAudioUI();
    }

    private void OnClickAudioEffect()
    {
        QZDictionaryData.Instance.SetValue(Constant.Store.GamingSoundSwitch, !AreEffectsOff);
        GamePlayerData.SaveAtFrameEnd();
        // Need not wait for the save, as it reads the value just set in the dictionary.
        SetEffectUI();
    }

    private void SetAudioUI()
    {
        (mAudioOn.Active, mAudioOff.Active) = (!IsMuted, IsMuted);
        mAudioText.Text = Text(IsMuted ? "Setting.Off" : "Setting.On");
        UIUtils.ReplaceImageAtlasInModules(mAudioImage, "Common_Classic_Icon", IsMuted ? "shengyguan" : "shengykai");
    }

    private void SetEffectUI() => (mSoundOn.Active, mSoundOff.Active) = (!AreEffectsOff, AreEffectsOff);
}
