namespace Nubo.App;

/// <summary>How an account signs in. The numbers are stored.</summary>
public enum EMemberType { Email, Facebook, Google, Apple, UserName, Guest }
