global using System.Numerics;
global using Nubo.App.Vantrel;
global using Nubo.Engine;
