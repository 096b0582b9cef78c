namespace Quorvint;

/// <summary>
/// What the player reads when the game data did not load: the string table's row in the display language when
/// that table loaded, else built-in Korean for Korean and English for any other language. The technical reason
/// goes to the log, not to the screen.
/// </summary>
public static class DataFailureText
{
    public const int ROW_DATA_FAILED = 6;
    public const string DATA_FAILED_ENGLISH = "The game data could not be loaded. Please reinstall the game.";
    public const string DATA_FAILED_KOREAN = "게임 데이터를 불러오지 못했습니다. 게임을 다시 설치해 주세요.";

    public static string Get()
    {
        if (TableManager.HasInstance && TableManager.Instance.stringtable is not null)
        {
            var row = TableManager.Instance.GetstringtableRow(ROW_DATA_FAILED);
            if (row is not null)
            {
                return row.GetLocalString();
            }
        }
        return LocalizationManager.Instance.GetCurrentLanguage() == Table_stringtableRow.LANGUAGE_KOREAN
            ? DATA_FAILED_KOREAN
            : DATA_FAILED_ENGLISH;
    }
}
