namespace Nubo.Testing;

public static class OperatorSetup
{
    /// <summary>Makes the signed-in account an operator of the server.</summary>
    public static Device AsOperator(this Device device)
    {
        var id = device.Account.Id;
        Task.Run(() => device.Household.Server.Operator.GrantAsync(id)).GetAwaiter().GetResult();
        return device;
    }
}
