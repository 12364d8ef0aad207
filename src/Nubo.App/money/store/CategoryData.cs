/*
 * Describes a category by sprite, transaction kind and title, and reduces the title to the number
 * that stored records keep. Identity rests on that hash alone, so the built-in categories are
 * recognised by title, whatever sprite or transaction a value carries.
 */
namespace Nubo.App.MoneyScene;

/// <summary>A money category. Records refer to it by the hash of its title.</summary>
public struct CategoryData
{
    public const int BREAK_THE_SAVING_SPRITE_ID = 1000;
    public const int SAVING_SPRITE_ID = 1002;
    public const int ALLOWANCE_SPRITE_ID = 12;

    /// <summary>
    /// Records depend on the title, so it must stay as it is; the display text "Empty Piggy" can
    /// change freely.
    /// </summary>
    public static readonly CategoryData BREAK_THE_SAVING =
        new(BREAK_THE_SAVING_SPRITE_ID, TRANSACTION.SAVING, "Break this Goal", "Empty Piggy");
    public static readonly CategoryData SAVING = new(SAVING_SPRITE_ID, TRANSACTION.SAVING, "Saving");
    public static readonly CategoryData ALLOWANCE = new(ALLOWANCE_SPRITE_ID, TRANSACTION.EARNING, "Allowance");
    /// <summary>
    /// Skips the constructor, so its title is null and its hash 0.
    /// </summary>
    public static readonly CategoryData NEW = default;

    public int spriteID;
    public TRANSACTION transaction;
    public string title;

    /// <summary>Shown in place of the title, when there is one.</summary>
    public string? display;

    public CategoryData(int spriteID, TRANSACTION transaction, string title, string? display = null)
    {
        // A blank title would be trimmed to nothing, hash to 0 and pass for NEW.
        if (string.IsNullOrWhiteSpace(title))
            throw new ArgumentException("Title of Category", nameof(title));
        this.spriteID = spriteID;
        this.transaction = transaction;
        this.title = title.Trim();
        this.display = display;
    }

    public readonly int Hash => CalcHash(title);
    public readonly string DisplayString => string.IsNullOrEmpty(display) ? title : display;
    public readonly bool IsBreakTheSaving => Equals(BREAK_THE_SAVING);
    public readonly bool IsSaving => Equals(SAVING);
    public readonly bool IsNewOrNone => Equals(NEW);
    public readonly bool IsCustom => NewCategoryManager.IsCustom(this);

    /// <summary>Stored records hold these values, so the arithmetic must never change.</summary>
    public static int CalcHash(string? title)
    {
        if (string.IsNullOrEmpty(title))
            return 0;

        // Titles that differ only in case count as one category.
        var text = title.ToLower();
        // Characters at even positions feed the first sum, those at odd positions the second. For
        // "ab", 5381 * 33 = 177573, and the XOR with 97 and 98 gives 177604 and 177607.
        Span<int> sums = [5381, 5381];
        // Longer titles overflow an int, and the stored hashes rely on the wrapped result.
        unchecked
        {
            for (var i = 0; i < text.Length && text[i] != 0; i++)
                sums[i % 2] = (sums[i % 2] * 33) ^ text[i];
            return sums[0] + sums[1] * 1566083941;
        }
    }

    public readonly bool Equals(CategoryData other) => Hash == other.Hash;

    public override readonly string ToString() => $"spriteID: {spriteID}, title: {title}, transaction: {transaction}, hash: {Hash}";
}
