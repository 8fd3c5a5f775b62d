layout(location = 0) in vec3 corner; // in clip space, on the far plane

uniform vec3 forward;
uniform vec3 right; // right and up are scaled to reach the edge of the view
uniform vec3 up;

out vec3 sight;

void main()
{
    sight = forward + right * corner.x + up * corner.y;
    gl_Position = vec4(corner, 1.0);
}
