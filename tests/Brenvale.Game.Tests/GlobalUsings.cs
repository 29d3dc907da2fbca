global using System.Numerics;
global using Brenvale.Engine;
global using Brenvale.Engine.Json;
global using Brenvale.Engine.Testing;
global using Brenvale.Engine.Ui;
global using Brenvale.Game.Tests.App;
global using Brenvale.Game.Tests.Journeys;
