/*
 * Declares plain data holders with no methods; their fields start at the defaults given here.
 */
namespace Nubo.App;

// Record shapes that no screen fills at present.

public enum EAllowanceType { Monthly, Weekly }

public sealed class KidAllowance
{
    public int AllowanceAmount;
    /// <summary>
    /// Starts as Monthly, the enum's zero value, so reordering the enum would change the default.
    /// </summary>
    public EAllowanceType AllowanceType;
    public int RepeatDayOfMonth = 1;
    public int RepeatDayOfWeek;
}

public sealed class DataParentInfo
{
    public int type;
    public string firstName = "";
    public string lastName = "";
}

public sealed class DataKidsInfo
{
    public int gender;
    public string firstName = "";
    public string lastName = "";
    public int birth_month;
    public int birth_day;
    public int birth_year;
}

public sealed class StoreData;
