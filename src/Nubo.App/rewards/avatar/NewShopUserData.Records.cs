/*
 * Defines the avatar record that NewShopUserData loads, merges and saves: the ids owned per type,
 * and the outfit worn. Changes go through the setters, which keep one entry per type. After a
 * load, Data.ValidateAndHasChanges removes what the catalogue lacks, first from the owned items
 * and then from the outfit, and its result helps decide whether the record is saved again.
 */
using static Nubo.App.NewShopManager;

namespace Nubo.App;

public static partial class NewShopUserData
{
    /// <summary>The stored avatar record: what the user owns and what the avatar wears.</summary>
    public class Data : VersionFileBase
    {
        public List<BoughtIDOfType> items = [];
        public Character character = new();

        /// <returns>False when the item was already owned.</returns>
        public bool SetBought(ItemUnitData item)
        {
            if (IsBought(item))
                return false;
            // The new id goes last, which keeps the ids in the order in which they were obtained.
            SetIdsBoughtItemOfType(item.type, [.. GetIdsBoughtItemOfType(item.type) ?? [], item.id]);
            return true;
        }

        public bool IsBought(ItemUnitData? item) =>
            item is not null && items.Exists(entry => entry.type == item.type && entry.ids.Contains(item.id));

        /// <summary>
        /// Gives a copy, or null when nothing of the type is owned. Changing the copy leaves the
        /// record alone until it is handed to SetIdsBoughtItemOfType.
        /// </summary>
        public List<int>? GetIdsBoughtItemOfType(Types type) => items.Find(entry => entry.type == type)?.ids.ToList();

        /// <summary>
        /// Replaces the whole list of the type and keeps the given list itself, not a copy.
        /// </summary>
        public void SetIdsBoughtItemOfType(Types type, List<int> ids)
        {
            if (items.Find(entry => entry.type == type) is { } owned)
                owned.ids = ids;
            else
                items.Add(new BoughtIDOfType { type = type, ids = ids });
        }

        /// <summary>Drops whatever the catalogue does not know.</summary>
        public bool ValidateAndHasChanges()
        {
            // Must run before the ids are checked, because that step would fail on a null entry or
            // a null list.
            var unusedTypes = items.RemoveAll(entry =>
                entry is null || entry.ids.IsNullOrEmpty() || IsTypeNotHasInTypesEnumValue(entry.type));
            if (unusedTypes > 0)
                Log.Info($"Validate shop data and has changes: Deleted unused types in items = {unusedTypes}");

            var unusedIds = items.Sum(entry => entry.ids.RemoveAll(id => IsNotExistID(entry.type, id)));
            if (unusedIds > 0)
                Log.Info("Validate shop data and has changes: Deleted unused IDs in items");

            // The outfit's check stands first because || stops at the first true: the other way
            // round, a change in the items would leave the outfit unchecked.
            return character.ValidateAndHasChanges() || unusedTypes + unusedIds > 0;
        }
    }

    public class BoughtIDOfType
    {
        public Types type = Types.None;

        /// <summary>In the order in which they were obtained.</summary>
        public List<int> ids = [];
    }

    /// <summary>An outfit. It remembers a dress, a top and a bottom at once; the flag says which of them show.</summary>
    public class Character
    {
        public List<CharacterPart> parts = [];
        public bool isOnePieceCloth;

        /// <summary>
        /// Gives -1 for a type that the outfit lacks.
        /// </summary>
        public int GetIDCharacterPart(Types type) => parts.Find(part => part.type == type)?.id ?? -1;

        /// <summary>An id of -1 takes the part off.</summary>
        public bool SetIDCharacterPart(Types type, int id)
        {
            // Only -1 removes the part. Another id, even 0, is stored, though CopyFromCharacter
            // later leaves out ids of 0 or less.
            if (id == -1)
                parts.RemoveAll(part => part.type == type);
            else if (parts.Find(part => part.type == type) is { } worn)
                worn.id = id;
            else
                parts.Add(new CharacterPart { type = type, id = id });
            return true;
        }

        /// <summary>False for the clothes that the outfit only remembers: the dress, or else the top and bottom.</summary>
        public bool Shows(Types type) => type switch
        {
            Types.Dress => isOnePieceCloth,
            Types.Top or Types.Bottom => !isOnePieceCloth,
            _ => true,
        };

        /// <summary>
        /// With isOnePieceCloth set, a remembered top 5 is not worn, although its id is still in
        /// the outfit.
        /// </summary>
        public bool Wears(ItemUnitData item) => Shows(item.type) && GetIDCharacterPart(item.type) == item.id;

        public void CopyFromCharacter(Character clone)
        {
            // Collected before parts is emptied, because the outfit may be copied onto itself:
            // SetCharacter can be given the live outfit. SetIDCharacterPart then makes new part
            // objects, so the two outfits share none.
            var worn = clone.parts.FindAll(part => part.id > 0);
            parts = [];
            foreach (var part in worn)
                SetIDCharacterPart(part.type, part.id);
            isOnePieceCloth = clone.isOnePieceCloth;
        }

        public Character Copy()
        {
            var copy = new Character();
            copy.CopyFromCharacter(this);
            return copy;
        }

        public bool ValidateAndHasChanges()
        {
            // An empty outfit counts as unchanged, and its flag is not looked at.
            if (parts.Count == 0)
                return false;

            // Runs before the dress is looked up. If dress 12 has left the catalogue, it is
            // removed here, the lookup then gives -1, and the flag is cleared so that the top and
            // bottom show.
            var removed = parts.RemoveAll(part => part is null || IsNotExistID(part.type, part.id));
            var lostDress = isOnePieceCloth && GetIDCharacterPart(Types.Dress) <= 0;
            if (lostDress)
            {
                isOnePieceCloth = false;
                Log.Info("Changed mode cloth to: Top-Bottom mode");
            }
            if (removed > 0)
                Log.Info($"Removed unused types and ids of character part. Number removed: {removed}");
            return lostDress || removed > 0;
        }

        public bool Equals(Character? other)
        {
            // With equal counts and one part per type, comparing in one direction is enough.
            // Remembered clothes count too, so outfits that look alike can differ. Two empty
            // outfits are equal whatever their flags say.
            var same = other is not null && parts.Count == other.parts.Count && (parts.Count == 0
                || (isOnePieceCloth == other.isOnePieceCloth && parts.TrueForAll(part => part.id == other.GetIDCharacterPart(part.type))));
            if (Cheat.Get("log equal character"))
                Log.Info($"Equal: {same}\nOne piece: {isOnePieceCloth}\n{this}\nOne piece: {other?.isOnePieceCloth}\n{other}");
            return same;
        }

        public override string ToString() => string.Join('\n', parts);
    }

    public class CharacterPart
    {
        public Types type = Types.None;
        public int id;

        public override string ToString() => $"{type}: {id}";
    }
}
