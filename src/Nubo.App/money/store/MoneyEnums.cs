/*
 * Members are numbered from 0 by their position, so one inserted before others would change what
 * the numbers already stored after it mean.
 */
namespace Nubo.App.MoneyScene;

// The numbers of these enumerations are stored.

public enum TRANSACTION { NONE, SPENDING, EARNING, SAVING, _COUNT }

public enum REPEAT { NONE, MONTHLY, WEEKLY }

public enum CURRENCY { NONE, Dollar, Won, Euro, Pound, Yen, Ruble, Lira, Rupee, SwissFranc, ZAR, END }

public enum VIEWS
{
    NONE, ACCOUNT, ALLOWANCE, SAVING, GOAL, SETTINGS, AMOUNT, CATEGORY, DATE, MAKE_NEW, SELECT_IMAGE, REPORT, REPORT_DETAIL,
}

public enum CALENDAR { NONE, TRANSACTION, GOAL, CHANGE_DATE }
