/*
 * Counts the weekdays from Monday as 0, an order that MgrAlarm's conversion and day arithmetic
 * depend on.
 */
namespace Nubo.App;

public enum EDayOfWeekType { Monday, Tuesday, Wednesday, Thursday, Friday, Saturday, Sunday, EveryDay, None }
