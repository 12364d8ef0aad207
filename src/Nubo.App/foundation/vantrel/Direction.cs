/*
 * Names the four directions, with None as the value that an unset field holds.
 */
namespace Nubo.App.Vantrel;

public enum Direction { None, Right, Left, Up, Down }
