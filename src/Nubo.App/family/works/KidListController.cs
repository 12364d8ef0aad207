/*
 * Names the four states that a caller can pass to ActiveKidState.
 */
namespace Nubo.App;

public sealed class KidListController : Component
{
    public enum EKidState { KidWork, KidAllowance, KidReward, KidReport }

    public void ActiveKidState(EKidState kidState) { }
}
