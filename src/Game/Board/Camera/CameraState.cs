namespace Orvane.BoardScene;

/// <summary>What is moving the board camera.</summary>
public enum CameraState { none, draging, animating, following, inertiaDrag, pinchZoom, zoomOut, zoomIn }

/// <summary>The camera's size against its middle range.</summary>
public enum BoardZoomState { ZoomIn, ZoomMiddle, ZoomOut }
