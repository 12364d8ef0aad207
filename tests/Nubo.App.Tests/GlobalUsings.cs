global using System.Numerics;
global using Nubo.App.Vantrel;
global using Nubo.Engine;
global using Nubo.Testing;
global using static Nubo.Engine.Ui;
