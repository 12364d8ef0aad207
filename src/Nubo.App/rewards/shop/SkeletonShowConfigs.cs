using static Nubo.App.NewShopManager;

namespace Nubo.App;

/// <summary>How the small avatar of a tile is framed for each item type, and which of its parts show.</summary>
public class SkeletonShowConfigs : Component
{
    public readonly record struct StateByType(Types type, string stateName);

    /// <param name="partGoNames">Fragments of the names of the parts to show.</param>
    public record State(string stateName, Node rect, Node? rect_BuyPanel, string[] partGoNames)
    {
        public void Apply(NewShopCharacterController newShopCharacterController)
        {
            var avatar = newShopCharacterController.Node;
            Utilities.CopyRectTransform(CurrentMode == Mode.BuyPanel ? rect_BuyPanel ?? rect : rect, avatar);
            foreach (var part in avatar.Children)
                part.Active = partGoNames.Any(part.Name.Contains);
        }
    }

    public required State[] states;
    public required StateByType defaultStateByType;
    public required StateByType[] stateByTypeConfigs;

    public void ApplyState(NewShopCharacterController characterController, Types type)
    {
        var name = stateByTypeConfigs.FirstOrDefault(config => config.type == type, defaultStateByType).stateName;
        var state = Array.Find(states, state => state.stateName == name)
            ?? throw new InvalidOperationException($"Not found State of name: {name} in SkeletonShowConfigs. Of type: {type}");
        state.Apply(characterController);
    }
}
