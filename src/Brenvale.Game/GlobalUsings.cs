global using System.Numerics;
global using Brenvale.Engine;
