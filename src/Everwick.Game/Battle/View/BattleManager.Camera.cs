namespace Everwick.Game;

// The zoom option, and the shake that hits ask for.
public sealed partial class BattleManager
{
    public const int camZoomStep = 5;

    /// <summary>The nearest view that the player may pick, at which the knight is drawn largest.</summary>
    public const float zoomMin = 4.7f;
    const float zoomMax = 10;
    const float shakeDuration = 1;

    readonly CameraFocus cameraFocus = new();

    public CameraController camController { get; } = new();

    public Camera mainCam => camController.cam;

    public Camera GetMainCam() => mainCam;

    public void ShakeCam(float strength)
    {
        if (OptionManager.Instance.Get(OptionManager.Type.CAM_SHAKE))
            camController.Shake(shakeDuration, strength);
    }

    public void UpdateCameraZoom()
    {
        var step = OptionManager.Instance.GetNum(OptionManager.Type.CAM_ZOOM);
        camController.SetSize(zoomMin + (zoomMax - zoomMin) / (camZoomStep - 1) * (step - 1));
        camController.SetBoundarySprite(background?.camBound(camController.UsualExtents));
    }

    void ResetCamera(CharacterPlayer hero)
    {
        UpdateCameraZoom();
        cameraFocus.Follow(hero);
        camController.isPause = false;
        camController.Target(cameraFocus, Vector2.Zero);
        camController.Snap();
    }
}
