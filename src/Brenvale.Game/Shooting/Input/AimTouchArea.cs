using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The invisible full-window area that catches the press starting a shot; the match display's buttons lie above it.</summary>
public class AimTouchArea : Graphic { }
