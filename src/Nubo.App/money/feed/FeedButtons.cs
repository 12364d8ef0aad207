namespace Nubo.App;

/// <summary>The titles of the feed's buttons. A stored card holds nothing else, so the title decides what a button does.</summary>
public static class FeedButtons
{
    public const string SetGoal = "Set the Saving Goal";
    public const string Allowance = "Go to Check";
    public const string Record = "Go to record";
    public const string Report = "Check the Report";
    public const string NoExpense = "No expense";
}
