/*
 * Reads a JSON resource that holds a CSV sheet for each item type, and answers lookups of items,
 * pictures and default outfits from it. Lookups call CheckAndLoadData first, so the catalogue
 * loads on first use and stays in the dictionary. Turning rows into items also fills the girl's
 * and the boy's default outfit, which are therefore empty until a load has run. Pictures are
 * fetched later, one type at a time, when one of that type is first asked for.
 */
using static Nubo.App.NewShopUserData;

namespace Nubo.App;

// The catalogue of avatar items. It is static, so it works without a shop screen.
public partial class NewShopManager
{
    /// <summary>The numbers are stored in avatar records.</summary>
    public enum Types
    {
        /// <summary>
        /// The names matter as well as the numbers: GetItemSprite builds folder and picture names
        /// from them, so a renamed member no longer finds its pictures. The number 6 is not in use.
        /// </summary>
        None = -1,
        FaceStyle = 0,
        SkinTone = 1,
        HairStyle = 2,
        HairColor = 3,
        Eyebrows = 4,
        EyeColor = 5,
        LipColor = 7,
        Dress = 8,
        Top = 9,
        Bottom = 10,
        Glove = 11,
        Shoes = 12,
        Pet = 13,
        _Count = 14,
    }

    public class ItemUnitData
    {
        public Types type;
        public int id;
        public int cost;
        /// <summary>
        /// Null when the row has no cells after the cost.
        /// </summary>
        public Color[]? colors;

        public bool IsCloth => type is Types.Dress or Types.Top or Types.Bottom;

        /// <summary>
        /// The type is part of the key because ids are looked up within one type: dress 12 gives
        /// "8#12" and top 12 gives "9#12".
        /// </summary>
        public string GetUniqueID() => $"{(int)type}#{id}";

        public override string ToString() => Utilities.CreateLogContent(type, id, cost) ?? "";
    }

    public class LoadedDataForType
    {
        public ItemUnitData[] itemUnitDatas = [];
        /// <summary>
        /// Null until GetItemSprite first runs for the type; then one entry per item, null where
        /// the item has no picture.
        /// </summary>
        public Sprite?[]? sprites;
    }

    public class FileContent
    {
        public FileContentForType[]? arr;
    }

    public class FileContentForType
    {
        public Types type;
        public string content = "";
    }

    /// <summary>
    /// Cell 0 holds the cost, so the colours start at cell 1.
    /// </summary>
    const int START_COLUMN_INDEX_OF_COLOR_IN_SHEET = 1;

    static readonly PerGame<Dictionary<Types, LoadedDataForType>> itemUnitDataDic = new(() => []);
    static readonly PerGame<Character> _DefaultCharacter_Girl = new(() => new());
    static readonly PerGame<Character> _DefaultCharacter_Boy = new(() => new());

    public static string FileDataResourcePath => "NewShopData";

    public static IReadOnlyList<Types> TypesEnumValue { get; } = Utilities.GetEnumList(Types.None, Types._Count);

    public static bool IsTypeNotHasInTypesEnumValue(Types typeMaybeNotHas) => !TypesEnumValue.Contains(typeMaybeNotHas);

    /// <summary>
    /// An id of 0 or less is answered without loading the catalogue. A type that has no loaded
    /// items knows no ids, so each id counts as missing there.
    /// </summary>
    public static bool IsNotExistID(Types type, int id) => id <= 0 || !ItemsOfType(type).Any(item => item.id == id);

    /// <summary>The items of a type, in the order in which the shop lists them.</summary>
    public static IReadOnlyList<ItemUnitData> ItemsOfType(Types type) => Loaded(type)?.itemUnitDatas ?? [];

    public static ItemUnitData? GetItemShopData(Types type, int id)
    {
        var items = ItemsOfType(type);
        // Only a type without items is logged; an unknown id in a loaded type just gives null.
        if (items.Count == 0)
            Log.Error($"Not found data for type: {type}");
        return items.FirstOrDefault(item => item.id == id);
    }

    /// <summary>The item that the source character wears, or the user without one; else the gender's default item.</summary>
    public static ItemUnitData? GetItemShopDataOfSourceOrUserSettingCharacter(
        Types type, Character? sourceCharacter, EGenderType sourceGenderType)
    {
        // The user's record is read only when there is no source character. An outfit without
        // shoes gives -1 here, so the default shoes of the gender are looked up instead.
        var id = (sourceCharacter ?? GetCharacter()).GetIDCharacterPart(type);
        var gender = sourceGenderType == EGenderType.Other ? NuboGeneral.GetGenderMaleOrFemale(EGenderType.Male) : sourceGenderType;
        return GetItemShopData(type, id > 0 ? id : GetDefaultCharacter(gender).GetIDCharacterPart(type));
    }

    /// <summary>The catalogue's own object: copy it before changing it.</summary>
    public static Character GetDefaultCharacter(EGenderType eGenderType)
    {
        // The rows fill the default outfits, so without this a first call would hand out an empty
        // one.
        CheckAndLoadData();
        return eGenderType == EGenderType.Female ? _DefaultCharacter_Girl.Value : _DefaultCharacter_Boy.Value;
    }

    public static Sprite? GetItemSprite(ItemUnitData item) => GetItemSprite(item.type, item.id);

    public static Sprite? GetItemSprite(Types type, int id)
    {
        if (Loaded(type) is not { } loaded)
            return null;
        // Fetched once per type and kept. The match is by name, not by position: dress 12 takes
        // the picture "Dress-12" from Image/NewShop/Dress.
        if (loaded.sprites is null)
        {
            var pictures = Resources.SpritesIn($"Image/NewShop/{type}");
            loaded.sprites = [.. loaded.itemUnitDatas.Select(item => pictures.FirstOrDefault(picture => IsPictureOf(picture, item.id)))];
        }
        return loaded.sprites.FirstOrDefault(picture => IsPictureOf(picture, id));

        // Compares the last segment of the picture's path and ignores case. A null picture has a
        // null name and matches nothing, so gaps in the list are passed over.
        bool IsPictureOf(Sprite? picture, int itemId) =>
            $"{type}-{itemId}".Equals(Path.GetFileName(picture?.Name), StringComparison.OrdinalIgnoreCase);
    }

    public static void CheckAndLoadData()
    {
        // A filled dictionary is the sign that loading is done. If no sheet could be read it stays
        // empty, and the next lookup tries again.
        if (itemUnitDataDic.Value.Count > 0)
            return;
        var fileContent = Utilities.SafeJsonDeserializeFromResource<FileContent>(FileDataResourcePath);
        if (fileContent?.arr is null)
            Log.Error($"Deserialize FileContent of Shop fail! Resources Path: {FileDataResourcePath}");
        foreach (var type in TypesEnumValue)
            CreateItemUnitDataArr(type, GetFileContentForType(fileContent, type));
    }

    /// <summary>
    /// Null for a type whose sheet could not be read; callers turn that into an empty list or a
    /// null picture.
    /// </summary>
    static LoadedDataForType? Loaded(Types type)
    {
        CheckAndLoadData();
        return itemUnitDataDic.Value.GetValueOrDefault(type);
    }

    static string? GetFileContentForType(FileContent? fileContent, Types type) =>
        fileContent?.arr?.FirstOrDefault(entry => entry.type == type)?.content;

    static void CreateItemUnitDataArr(Types type, string? sheet)
    {
        if (Utilities.CreateDictionaryFromCSVContent(sheet, isComma: true, removeFirstLine: false) is not { } rows)
        {
            Log.Error($"(Maybe the content of this type missed in file Data) Cant CreateDictionaryFromCSVContent for type: {type}");
            return;
        }
        // The header line was kept by removeFirstLine: false, so it is dropped here by its key
        // "ID". The array is built at once, which also sets the default outfits before loading
        // ends.
        itemUnitDataDic.Value[type] = new LoadedDataForType
        {
            itemUnitDatas = [.. rows.Where(row => row.Key != "ID").Select(row => ConvertSheetRowToItemData(row.Key, row.Value, type))],
        };
    }

    /// <summary>A key is an id ("12"), or marks what an avatar starts with ("1-default", "2-default-girl").</summary>
    static ItemUnitData ConvertSheetRowToItemData(string key, List<string> cells, Types type)
    {
        key = key.ToLowerInvariant();
        var isDefault = key.Contains("default");
        // "2-default-girl" splits into "2", "default" and "girl", and gives id 2.
        var id = (isDefault ? key.Split('-')[0] : key).Parse(-1);
        if (isDefault)
        {
            // Faces and hair differ by gender: "1-default" goes to the boy only and
            // "2-default-girl" to the girl only. For other types a default row serves both. When
            // several rows qualify, the last one wins.
            var forBoth = type is not (Types.FaceStyle or Types.HairStyle);
            if (forBoth || key.Contains("girl"))
                _DefaultCharacter_Girl.Value.SetIDCharacterPart(type, id);
            if (forBoth || !key.Contains("girl"))
                _DefaultCharacter_Boy.Value.SetIDCharacterPart(type, id);
        }
        return new ItemUnitData { type = type, id = id, cost = cells[0].Parse(0), colors = GetColors(cells) };
    }

    /// <summary>
    /// An unreadable cell is dropped and leaves no gap, so the colours after it move one index
    /// forward.
    /// </summary>
    static Color[]? GetColors(List<string> cells) => cells.Count <= START_COLUMN_INDEX_OF_COLOR_IN_SHEET
        ? null
        : [.. cells.Skip(START_COLUMN_INDEX_OF_COLOR_IN_SHEET).Select(ReadColor).OfType<Color>()];

    static Color? ReadColor(string cell) => Utilities.HexToColor(cell, out var color) ? color : null;
}
