namespace Nubo.App;

public sealed class MyPageController : Component;
