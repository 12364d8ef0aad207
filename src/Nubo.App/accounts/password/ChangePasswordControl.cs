namespace Nubo.App;

public sealed class ChangePasswordControl : Component;
