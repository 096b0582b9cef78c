using R3;

namespace Pralinovia;

/// <summary>
/// Holds the player record for the whole run: loads it from the settings store or makes a new one, and saves
/// it at the end of every frame in which any of its values changed (once, however many changed).
/// </summary>
public class UserData
{
    public const string KEY_FIRSTPLAY_VERIFYER = "KFV";
    public const string KEY_BASICDATA = "KBD";

    /// <summary>Where a stored record that could not be read is kept, so nothing the player had is lost.</summary>
    public const string KEY_UNREADABLE_BASICDATA = "KBD_UNREADABLE";

    public bool IsFirstPlay;
    private BasicUserData _basicData = null!;
    private readonly CompositeDisposable _disposable;

    public UserData()
    {
        _disposable = new CompositeDisposable();
    }

    public BasicUserData BasicData => _basicData;

    public void ParseData()
    {
        if (PlayerPrefsManager.HasKey(KEY_FIRSTPLAY_VERIFYER))
        {
            ParseBasicData();
            return;
        }
        IsFirstPlay = true;
        PlayerPrefsManager.SetInt(KEY_FIRSTPLAY_VERIFYER, 1);
        GenerateBasicData();
    }

    public void ParseBasicData()
    {
        if (!PlayerPrefsManager.HasKey(KEY_BASICDATA))
        {
            // The first-play mark without a record: start the player afresh rather than leave no record.
            Debug.LogError("HAS TO HAVE DATA");
            GenerateBasicData();
            return;
        }
        string text = PlayerPrefsManager.GetString(KEY_BASICDATA);
        var problems = new List<string>();
        _basicData = BasicUserDataJson.Read(text, problems);
        if (problems.Count > 0)
        {
            Debug.LogError("player record partly unreadable, filled in as new: " + string.Join(", ", problems));
            PlayerPrefsManager.SetString(KEY_UNREADABLE_BASICDATA, text);
        }
        _basicData.ApplySystem();
        SetObserve();
    }

    public void GenerateBasicData()
    {
        _basicData = new BasicUserData();
        _basicData.SetNewUser();
        OnBasicDataValueChanged();
        SetObserve();
    }

    public void GenerateNewUserData() => GenerateBasicData();

    /// <summary>Every value marks the record for saving; the save itself happens once at the end of the frame.</summary>
    public void SetObserve()
    {
        var saver = EngineRuntime.Current.Service<UserDataAutoSave>();
        Action<int> mark = _ => saver.MarkDirty(this);
        _disposable.Add(_basicData.level.Subscribe(mark));
        _disposable.Add(_basicData.coin.Subscribe(mark));
        _disposable.Add(_basicData.sfxOn.Subscribe(mark));
        _disposable.Add(_basicData.bgmOn.Subscribe(mark));
        foreach (var count in _basicData.boosterItemCount)
        {
            _disposable.Add(count.Subscribe(mark));
        }
    }

    public void OnBasicDataValueChanged()
    {
        PlayerPrefsManager.SetString(KEY_BASICDATA, BasicUserDataJson.Write(_basicData));
    }
}
